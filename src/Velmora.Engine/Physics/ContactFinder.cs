using System.Numerics;
using System.Runtime.InteropServices;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Physics;

/// <summary>
/// Works out what came into, stayed in and left each trigger. Listeners are called only after all of that is known,
/// since they spawn, move and switch off colliders.
/// </summary>
internal sealed class ContactFinder
{
    private const int MostSweepSteps = 64;

    private readonly GroundGrid _grid = new();
    private readonly List<Solid> _solids = [];
    private readonly List<(int Step, Collider.Touch Touch)> _met = [];
    private readonly List<Report> _reports = [];

    /// <summary>
    /// The node whose listeners hear the last trigger, and whether none of them hears a stay: a trigger's reports come one
    /// after another, and until a listener is called nothing can have moved it or changed its components.
    /// </summary>
    private (Node? Trigger, Node? Listener, bool IsDeafToStays) _lastHeard;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void Step(List<Collider> triggers, List<Collider> solids)
    {
        if (triggers.Count == 0)
            return;

        _grid.Clear();
        _solids.Clear();
        foreach (var solid in solids)
        {
            var shape = solid.Shape;
            var extents = shape.Extents;
            _solids.Add(
                new Solid(
                    shape.Center - extents,
                    shape.Center + extents,
                    shape,
                    1 << solid.Node.Layer,
                    solid.Node,
                    new Collider.Touch(solid, solid.Life)
                )
            );
            _grid.Add(shape.Center - extents, shape.Center + extents);
        }

        foreach (var trigger in triggers)
        {
            Sweep(trigger);
            Compare(trigger);
        }

        foreach (var report in _reports)
            Deliver(report);
        _reports.Clear();
        _lastHeard = default;
    }

    /// <summary>Lists what a trigger met since the last step in the order of meeting, so a wall shields what is behind it.</summary>
    private void Sweep(Collider trigger)
    {
        var shape = trigger.Shape;
        var start = trigger.SweepStart ?? shape.Center;
        trigger.SweepStart = shape.Center;
        var extents = shape.Extents;
        var min = Vector3.Min(start, shape.Center) - extents;
        var max = Vector3.Max(start, shape.Center) + extents;
        var steps = Math.Clamp(
            (int)MathF.Ceiling(Vector3.Distance(start, shape.Center) / shape.InnerRadius),
            1,
            MostSweepSteps
        );

        _met.Clear();
        var (notices, node) = ((int)trigger.Notices, trigger.Node);
        var all = CollectionsMarshal.AsSpan(_solids);
        foreach (var index in _grid.Near(min, max))
        {
            ref readonly var solid = ref all[index];
            if (!Vector3.LessThanOrEqualAll(min, solid.Max) || !Vector3.LessThanOrEqualAll(solid.Min, max))
                continue;
            if ((notices & solid.Layer) == 0 || solid.Node == node)
                continue;

            // What the trigger already touched counts only if it still does at the end of the way.
            var touch = solid.Touch;
            for (var step = Holds(trigger.Touches, touch) ? steps : 1; step <= steps; step++)
            {
                var moved = shape with { Center = Vector3.Lerp(start, shape.Center, (float)step / steps) };
                if (!moved.Overlaps(solid.Shape))
                    continue;
                var place = _met.Count;
                while (place > 0 && _met[place - 1].Step > step)
                    place--;
                _met.Insert(place, (step, touch));
                break;
            }
        }
    }

    private void Compare(Collider trigger)
    {
        var touches = trigger.Touches;
        foreach (var touch in touches)
        {
            if (!WasMet(touch))
                _reports.Add(new Report(trigger, trigger.Life, touch, Phase.Exit));
        }
        foreach (var (_, touch) in _met)
            _reports.Add(new Report(trigger, trigger.Life, touch, Holds(touches, touch) ? Phase.Stay : Phase.Enter));

        touches.Clear();
        foreach (var (_, touch) in _met)
            touches.Add(touch);
    }

    // Touches compare by identity: the default comparison of colliders calls Equals on each, in every step of every trigger.
    private static bool Holds(List<Collider.Touch> touches, Collider.Touch touch)
    {
        foreach (var held in touches)
        {
            if (IsSame(held, touch))
                return true;
        }
        return false;
    }

    private static bool IsSame(Collider.Touch one, Collider.Touch other) =>
        ReferenceEquals(one.Other, other.Other) && one.Life == other.Life;

    private bool WasMet(Collider.Touch touch)
    {
        foreach (var met in _met)
        {
            if (IsSame(met.Touch, touch))
                return true;
        }
        return false;
    }

    private void Deliver(Report report)
    {
        if (!report.IsCurrent)
            return;
        var (other, trigger) = (report.Touch.Other, report.Trigger.Node);
        if (_lastHeard.Trigger != trigger)
            _lastHeard = (trigger, ListenerNode(trigger), false);
        if (_lastHeard.Listener is not { } node || node == other.Node)
            return;
        if (report.Phase == Phase.Stay && _lastHeard.IsDeafToStays)
            return;

        var isHeard = false;
        for (var i = 0; i < node.Components.Count && report.IsCurrent; i++)
        {
            if (
                node.Components[i] is not ({ IsActiveAndEnabled: true } and IContactListener listener)
                || (report.Phase == Phase.Stay && !listener.HearsStays)
            )
                continue;
            isHeard = true;
            _lastHeard = default;
            try
            {
                if (report.Phase == Phase.Enter)
                    listener.OnContactEnter(other);
                else if (report.Phase == Phase.Stay)
                    listener.OnContactStay(other);
                else
                    listener.OnContactExit(other);
            }
            catch (Exception exception)
            {
                Log.Error($"{listener} failed on a contact with {other}: {exception.Message}", exception);
            }
        }
        if (!isHeard && report.Phase == Phase.Stay)
            _lastHeard.IsDeafToStays = true;
    }

    private static Node? ListenerNode(Node? node)
    {
        while (node is not null && node.GetComponent<IContactListener>() is null)
            node = node.GetComponent<Body>() is null ? node.Parent : null;
        return node;
    }

    /// <summary>A solid collider as it stands for the whole step: nothing moves until the listeners hear.</summary>
    private readonly record struct Solid(
        Vector3 Min,
        Vector3 Max,
        Shape Shape,
        int Layer,
        Node Node,
        Collider.Touch Touch
    );

    private readonly record struct Report(Collider Trigger, int TriggerLife, Collider.Touch Touch, Phase Phase)
    {
        /// <summary>False once an earlier listener has switched off either side.</summary>
        public bool IsCurrent =>
            Trigger.Life == TriggerLife
            && (Phase == Phase.Exit ? Touch.Other.IsAlive() : Touch.Other.Life == Touch.Life);
    }
}
