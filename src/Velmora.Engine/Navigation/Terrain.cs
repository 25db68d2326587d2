using System.Numerics;

namespace Velmora.Engine.Navigation;

/// <summary>The room as agents with one area mask see it: a rectangle, less the footprints they may not enter.</summary>
internal sealed class Terrain
{
    /// <summary>Every point handed out keeps this far from an edge, so rounding never puts it on the wrong side.</summary>
    public const float Skin = 0.002f;

    private const int Slides = 3;

    /// <summary>A move that keeps less than this share of itself when it slides along a side is taken as head-on.</summary>
    private const float HeadOn = 0.5f;

    /// <summary>In metres: a head-on walker slips round a side no longer than this, such as a rock's or a pillar's.</summary>
    private const float LongestSlip = 2;

    /// <summary>The share of a move's length with which it lies along a side, below which the nearer end decides.</summary>
    private const float Leaning = 0.05f;

    /// <summary>The share of its speed that a head-on walker keeps as it slips round.</summary>
    private const float SlipShare = 0.7f;

    private readonly Footprint _bounds;
    private readonly Footprint[] _hazards;
    private readonly List<Edge> _edges = [];

    public Terrain(Footprint bounds, IReadOnlyList<Footprint> footprints, NavAreas mask)
    {
        _bounds = bounds;
        Blockers = [.. footprints.Where(footprint => (footprint.Area & mask) == 0)];
        _hazards = [.. footprints.Where(footprint => (footprint.Area & mask) == NavAreas.Hazard)];
        TraceEdges(bounds, -Skin);
        foreach (var blocker in Blockers)
            TraceEdges(blocker, Skin);
        Paths = new Pathfinder(this);
    }

    public Footprint[] Blockers { get; }
    public IReadOnlyList<Footprint> Hazards => _hazards;
    public Pathfinder Paths { get; }

    /// <summary>The outline of the free ground, in no particular order.</summary>
    public IReadOnlyList<Edge> Edges => _edges;

    public bool Contains(Vector2 point)
    {
        foreach (var blocker in Blockers)
            if (blocker.Contains(point))
                return false;
        return _bounds.Contains(point);
    }

    /// <summary>Finds the nearest free point; there is none only when the whole room is blocked.</summary>
    public bool TryNearest(Vector2 point, out Vector2 nearest)
    {
        nearest = point;
        if (Contains(point))
            return true;
        var least = float.MaxValue;
        foreach (var edge in _edges)
        {
            var candidate = edge.Nearest(point);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < least)
                (least, nearest) = (distance, candidate);
        }
        return least < float.MaxValue;
    }

    /// <summary>
    /// Finds the first edge that a segment runs into, as a fraction of the segment and a normal that faces back.
    /// A footprint that holds the start is not in the way.
    /// </summary>
    public bool Cast(Vector2 from, Vector2 to, out float fraction, out Vector2 normal) =>
        Cast(from, to, out fraction, out normal, out _);

    /// <param name="face">The side of a footprint that was met, from end to end; none for the room's edge.</param>
    private bool Cast(Vector2 from, Vector2 to, out float fraction, out Vector2 normal, out (Vector2, Vector2)? face)
    {
        var delta = to - from;
        (fraction, normal, face) = (float.MaxValue, default, null);
        if (_bounds.Clip(from, delta, 0, out var inside) && inside.ExitSide >= 0)
            (fraction, normal) = (inside.Exit, -_bounds.Normal(inside.ExitSide));

        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        foreach (var blocker in Blockers)
        {
            if (
                blocker.IsNear(min, max)
                && blocker.Clip(from, delta, 0, out var crossing)
                && crossing.EnterSide >= 0
                && crossing.Enter < fraction
            )
            {
                var side = crossing.EnterSide;
                (fraction, normal) = (crossing.Enter, blocker.Normal(side));
                face = (blocker.Corner((side + blocker.Sides - 1) % blocker.Sides, 0), blocker.Corner(side, 0));
            }
        }
        return fraction <= 1;
    }

    /// <summary>Whether one free point can be reached from another in a straight line.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        foreach (var blocker in Blockers)
            if (blocker.IsNear(min, max) && blocker.Clip(from, to - from, 0, out _))
                return false;
        return true;
    }

    /// <summary>How much of a segment lies in hazards; overlapping hazards count twice.</summary>
    public float HazardLength(Vector2 from, Vector2 to)
    {
        var fraction = 0f;
        foreach (var hazard in _hazards)
            if (hazard.Clip(from, to - from, 0, out var crossing))
                fraction += crossing.Exit - crossing.Enter;
        return fraction * Vector2.Distance(from, to);
    }

    /// <summary>Moves a free point as far as the ground allows, gliding along the edges it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 move, bool slipsRound = false)
    {
        for (var i = 0; i < Slides && move != Vector2.Zero; i++)
        {
            if (!Cast(from, from + move, out var fraction, out var normal, out var face))
                return from + move;
            TryNearest(from + move * fraction + normal * Skin, out from);
            move *= 1 - fraction;
            var along = move - normal * Vector2.Dot(move, normal);
            move =
                slipsRound
                && face is var (start, end)
                && IsHeadOn(move, along)
                && Vector2.Distance(start, end) <= LongestSlip
                    ? SlipRound(from, move, along, start, end)
                    : along;
        }
        return from;
    }

    /// <summary>Whether a move meets a side so squarely that sliding along it would all but stop.</summary>
    private static bool IsHeadOn(Vector2 move, Vector2 along) =>
        along.LengthSquared() < HeadOn * HeadOn * move.LengthSquared();

    /// <summary>
    /// Turns a move that runs squarely into a small obstacle along its side, the way that it leans or else to the nearer
    /// end, so that a walker who keeps on steering slips round the obstacle instead of stopping dead.
    /// </summary>
    private static Vector2 SlipRound(Vector2 from, Vector2 move, Vector2 along, Vector2 start, Vector2 end)
    {
        var side = Vector2.Normalize(end - start);
        var leaning = Vector2.Dot(along, side);
        var towardsEnd =
            MathF.Abs(leaning) > Leaning * move.Length()
                ? leaning > 0
                : Vector2.DistanceSquared(from, end) < Vector2.DistanceSquared(from, start);
        return (towardsEnd ? side : -side) * (move.Length() * SlipShare);
    }

    private void TraceEdges(Footprint outlined, float margin)
    {
        var covered = new List<(float From, float To)>();
        var end = outlined.Corner(outlined.Sides - 1, margin);
        for (var side = 0; side < outlined.Sides; side++)
        {
            var start = end;
            end = outlined.Corner(side, margin);
            var delta = end - start;
            if (!_bounds.Clip(start, delta, -Skin / 2, out var inside))
                continue;

            var (min, max) = (Vector2.Min(start, end), Vector2.Max(start, end));
            covered.Clear();
            covered.Add((inside.Exit, 1));
            foreach (var blocker in Blockers)
                if (blocker.IsNear(min, max) && blocker.Clip(start, delta, Skin / 2, out var crossing))
                    covered.Add((crossing.Enter, crossing.Exit));
            covered.Sort();

            var free = inside.Enter;
            foreach (var (from, to) in covered)
            {
                if (from > free)
                    _edges.Add(new Edge(start + delta * free, delta * (from - free)));
                free = MathF.Max(free, to);
            }
        }
    }

    /// <summary>A straight piece of the outline.</summary>
    public readonly record struct Edge(Vector2 Start, Vector2 Delta)
    {
        public Vector2 Nearest(Vector2 point) =>
            Start + Delta * Math.Clamp(Vector2.Dot(point - Start, Delta) / (Delta.LengthSquared() + 1e-12f), 0, 1);
    }
}
