using System.Numerics;

namespace Velmora.Engine.Navigation;

/// <summary>The room as agents with one area mask see it: a rectangle, less the footprints they may not enter.</summary>
internal sealed class Terrain
{
    /// <summary>Every point handed out keeps this far from an edge, so rounding never puts it on the wrong side.</summary>
    public const float Skin = 0.002f;

    private const int Slides = 3;

    /// <summary>
    /// A move that keeps less than this share of its length as it glides is held up, as when met head-on. A side at 30
    /// degrees to it, as a round footprint has, lets it glide on.
    /// </summary>
    private const float HeadOn = 0.45f;

    /// <summary>
    /// In metres: how far sideways a held-up walker feels for a way on, enough to pass half of a side 2 m long, such as
    /// a rock's, a pillar's or a crate's, or the end of a fence.
    /// </summary>
    private const float Reach = 1;

    /// <summary>In metres: the stride with which a held-up walker feels its way sideways.</summary>
    private const float Feel = 0.1f;

    /// <summary>In metres: how far on a held-up walker looks from each spot that it feels.</summary>
    private const float Ahead = 0.6f;

    /// <summary>In metres: the stride of a move with which it looks ahead; it takes no more than <see cref="Looks"/>.</summary>
    private const float Look = 0.15f;

    private const int Looks = 12;

    /// <summary>In metres: the way left to a slip that has gone as far as it may, which marks it as held.</summary>
    private const float Spent = Skin / 2;

    /// <summary>The share of its speed that a held-up walker keeps as it slips round.</summary>
    private const float SlipShare = 0.7f;

    /// <summary>A move that leans further than this share of its length along the hand that it slips to has turned.</summary>
    private const float Turned = 0.2f;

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
    public bool Cast(Vector2 from, Vector2 to, out float fraction, out Vector2 normal)
    {
        var delta = to - from;
        (fraction, normal) = (float.MaxValue, default);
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
                (fraction, normal) = (crossing.Enter, blocker.Normal(crossing.EnterSide));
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
    public Vector2 Slide(Vector2 from, Vector2 move)
    {
        for (var i = 0; i < Slides && move != Vector2.Zero; i++)
        {
            if (!Cast(from, from + move, out var fraction, out var normal))
                return from + move;
            TryNearest(from + move * fraction + normal * Skin, out from);
            move *= 1 - fraction;
            move -= normal * Vector2.Dot(move, normal);
        }
        return from;
    }

    /// <summary>
    /// Slides as a walker steered by hand expects: one that is held up, head-on against a side or in a corner, slips
    /// sideways round the obstacle instead, to the nearer hand from which the same move gets on, if one is within reach.
    /// </summary>
    /// <param name="slip">
    /// The hand that it slips to, as long as the way that it may still slip: kept from one move to the next, it slips on
    /// until the move gets on by itself, so that it does not glide back into the corner that it has just left. A move
    /// that turns or stops forgets it. As it slips no further than the way on that was found, a walker whose way on was
    /// none stays held where it is until it is steered otherwise.
    /// </param>
    public Vector2 SlipRound(Vector2 from, Vector2 move, ref Vector2 slip)
    {
        var to = Slide(from, move);
        var left = slip.Length();
        var hand = left > 0 ? slip / left : Vector2.Zero;
        if (MathF.Abs(Vector2.Dot(hand, move)) > Turned * move.Length() || move == Vector2.Zero)
            (hand, left) = (Vector2.Zero, 0);
        var isSpent = hand != Vector2.Zero && left <= Spent;
        if (hand == Vector2.Zero || isSpent ? Keeps(from, to, move) : GetsOn(from, move, hand))
        {
            slip = Vector2.Zero;
            return to;
        }
        if (isSpent)
            return to;

        var length = move.Length() * SlipShare;
        if (hand != Vector2.Zero && Slide(from, hand * length) is var slipped && Keeps(from, slipped, hand * length))
            return SlipOn(from, slipped, hand, left, ref slip) ? slipped : to;
        slip = WayRound(from, move, to, out var reach);
        if (slip == Vector2.Zero)
            return to;
        var first = Slide(from, slip * length);
        return SlipOn(from, first, slip, reach, ref slip) ? first : to;
    }

    /// <summary>Takes a step of a slip off the way that is left, unless it goes further.</summary>
    private static bool SlipOn(Vector2 from, Vector2 to, Vector2 hand, float left, ref Vector2 slip)
    {
        var step = Vector2.Distance(from, to);
        var isOn = step <= left;
        slip = hand * (isOn ? MathF.Max(left - step, Spent) : Spent);
        return isOn;
    }

    /// <summary>Whether a move that ended at a point kept enough of its length not to count as held up.</summary>
    private static bool Keeps(Vector2 from, Vector2 to, Vector2 move) =>
        Vector2.DistanceSquared(from, to) >= HeadOn * HeadOn * move.LengthSquared();

    /// <summary>
    /// Feels sideways on both hands of a held-up walker, gliding along whatever it meets, for the nearest spot from which
    /// the same move gets on, and gives the hand that leads there; none when neither does within reach. So a side that
    /// is open only past a notch or a step between two footprints is found as well as the end of one.
    /// </summary>
    /// <param name="held">Where the move alone ends; between hands that are as near, the one that it drifts to wins.</param>
    /// <param name="reach">How far along that hand the way on lies, with a stride to spare.</param>
    private Vector2 WayRound(Vector2 from, Vector2 move, Vector2 held, out float reach)
    {
        var hand = Vector2.Normalize(new Vector2(-move.Y, move.X));
        if (Vector2.Dot(held - from, hand) < 0)
            hand = -hand;
        var strides = StridesToWayOn(from, move, hand, int.MaxValue);
        var across = StridesToWayOn(from, move, -hand, strides);
        if (across < strides)
            (hand, strides) = (-hand, across);
        reach = (strides + 1) * Feel;
        return strides < int.MaxValue ? hand : Vector2.Zero;
    }

    /// <summary>How many strides to one hand lead to a spot from which a move gets on, if fewer than a limit.</summary>
    private int StridesToWayOn(Vector2 from, Vector2 move, Vector2 hand, int limit)
    {
        var stride = hand * Feel;
        for (var strides = 1; strides < limit && strides * Feel <= Reach + Skin; strides++)
        {
            var spot = Slide(from, stride);
            if (!Keeps(from, spot, stride))
                break;
            from = spot;
            if (GetsOn(from, move, hand))
                return strides;
        }
        return int.MaxValue;
    }

    /// <summary>
    /// Whether a walker that went on with a move from a point would get on for a little way: not if it would be held up
    /// on the way, as in a dead end a little further on, nor if it would glide back the way that it slipped.
    /// </summary>
    private bool GetsOn(Vector2 from, Vector2 move, Vector2 hand)
    {
        var stride = move * (Look / move.Length());
        var spot = from;
        for (var i = 0; i < Looks && Vector2.DistanceSquared(from, spot) < Ahead * Ahead; i++)
        {
            var next = Slide(spot, stride);
            if (!Keeps(spot, next, stride) || Vector2.Dot(next - spot, hand) <= -Skin)
                return false;
            spot = next;
        }
        return true;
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
