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
    private readonly List<(int Step, int Solid)> _met = [];
    private readonly List<Report> _reports = [];

    // What the trigger of the moment touched before and meets now, by the solid's number: a shot in a crowd overlaps a
    // dozen bodies, and a search of its touches for each of them made the work grow with the square of the crowd.
    private int[] _heldBy = [];
    private int[] _metBy = [];
    private int _trigger;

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
            _solids.Add(new Solid(shape, 1 << solid.Node.Layer, solid.Node, new Collider.Touch(solid, solid.Life)));
            _grid.Add(shape.Center - extents, shape.Center + extents);
        }

        if (_heldBy.Length < _solids.Count)
        {
            _heldBy = new int[Math.Max(_solids.Count, 2 * _heldBy.Length)];
            _metBy = new int[_heldBy.Length];
            _trigger = 0;
        }
        foreach (var trigger in triggers)
        {
            NextTrigger();
            MarkHeld(trigger);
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
        foreach (var index in _grid.Touching(min, max))
        {
            ref readonly var solid = ref all[index];
            if ((notices & solid.Layer) == 0 || solid.Node == node)
                continue;

            // What the trigger already touched counts only if it still does at the end of the way.
            for (var step = _heldBy[index] == _trigger ? steps : 1; step <= steps; step++)
            {
                var moved = shape with { Center = Vector3.Lerp(start, shape.Center, (float)step / steps) };
                if (!moved.Overlaps(solid.Shape))
                    continue;
                var place = _met.Count;
                while (place > 0 && _met[place - 1].Step > step)
                    place--;
                _met.Insert(place, (step, index));
                _metBy[index] = _trigger;
                break;
            }
        }
    }

    private void Compare(Collider trigger)
    {
        var touches = trigger.Touches;
        foreach (var touch in touches)
        {
            if (SolidOf(touch) is not { } solid || _metBy[solid] != _trigger)
                _reports.Add(new Report(trigger, trigger.Life, touch, Phase.Exit));
        }
        var all = CollectionsMarshal.AsSpan(_solids);
        foreach (var (_, solid) in _met)
        {
            var phase = _heldBy[solid] == _trigger ? Phase.Stay : Phase.Enter;
            _reports.Add(new Report(trigger, trigger.Life, all[solid].Touch, phase));
        }

        touches.Clear();
        foreach (var (_, solid) in _met)
            touches.Add(all[solid].Touch);
    }

    private void NextTrigger()
    {
        if (++_trigger > 0)
            return;
        Array.Clear(_heldBy);
        Array.Clear(_metBy);
        _trigger = 1;
    }

    /// <summary>Marks the solids that the trigger touched at the last step, in the life that it touched.</summary>
    private void MarkHeld(Collider trigger)
    {
        foreach (var touch in trigger.Touches)
        {
            if (SolidOf(touch) is { } solid)
                _heldBy[solid] = _trigger;
        }
    }

    /// <summary>
    /// The number of this step's solid that a touch is of, if the collider is still one in the same life. A collider
    /// stands in its world's list at its slot, and this step's solids are that list in its order.
    /// </summary>
    private int? SolidOf(Collider.Touch touch)
    {
        var slot = touch.Other.Slot;
        return (uint)slot < (uint)_solids.Count && IsSame(_solids[slot].Touch, touch) ? slot : null;
    }

    // Touches compare by identity: the default comparison of colliders calls Equals on each, in every step of every trigger.
    private static bool IsSame(Collider.Touch one, Collider.Touch other) =>
        ReferenceEquals(one.Other, other.Other) && one.Life == other.Life;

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

        // Only a listener can end the report's currency, so it is asked again after each one.
        var (isHeard, isCurrent) = (false, true);
        var components = node.ComponentList;
        for (var i = 0; i < components.Count && isCurrent; i++)
        {
            if (
                components[i] is not ({ IsActiveAndEnabled: true } and IContactListener listener)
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
            isCurrent = report.IsCurrent;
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
    private readonly record struct Solid(Shape Shape, int Layer, Node Node, Collider.Touch Touch);

    private readonly record struct Report(Collider Trigger, int TriggerLife, Collider.Touch Touch, Phase Phase)
    {
        /// <summary>False once an earlier listener has switched off either side.</summary>
        public bool IsCurrent =>
            Trigger.Life == TriggerLife
            && (Phase == Phase.Exit ? Touch.Other.IsAlive() : Touch.Other.Life == Touch.Life);
    }
}
