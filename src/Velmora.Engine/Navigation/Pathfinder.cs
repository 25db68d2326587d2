using System.Numerics;

namespace Velmora.Engine.Navigation;

/// <summary>
/// Finds cheapest paths over a terrain. A taut path bends only at corners of footprints and only grazes them, so the
/// search runs over those corners and the grazing lines between them, and its result needs no smoothing.
/// </summary>
internal sealed class Pathfinder
{
    private const int Start = -1;

    private readonly Terrain _terrain;
    private readonly List<Corner> _corners = [];
    private readonly List<Link>[] _links;
    private readonly int[] _previous;
    private readonly bool[] _reached;
    private readonly float[] _costs;
    private readonly PriorityQueue<Step, float> _open = new();
    private readonly PriorityQueue<Vector2, float> _fallbacks = new();

    public Pathfinder(Terrain terrain)
    {
        _terrain = terrain;
        foreach (var footprint in terrain.Blockers.Concat(terrain.Hazards))
        {
            for (var side = 0; side < footprint.Sides; side++)
            {
                var point = footprint.Corner(side, Terrain.Skin);
                if (terrain.Contains(point))
                    _corners.Add(new Corner(point, footprint.Normal(side), footprint.Normal(side + 1)));
            }
        }
        _previous = new int[_corners.Count];
        _reached = new bool[_corners.Count];
        _costs = new float[_corners.Count];
        _links = [.. _corners.Select(_ => new List<Link>())];
        LinkCorners();
    }

    private int Goal => _corners.Count;

    /// <summary>
    /// Lists the bends and the end of the way between two free points, last first. Where the goal is cut off, the way
    /// ends as near to it as can be reached and the result is false.
    /// </summary>
    public bool Find(Vector2 from, Vector2 to, float hazardCost, List<Vector2> path)
    {
        var surcharge = MathF.Max(hazardCost - 1, 0);
        if (Search(from, to, surcharge, path))
            return true;
        if (!Search(from, NearestReachable(from, to), surcharge, path))
            path.Add(from);
        return false;
    }

    private void LinkCorners()
    {
        for (var i = 0; i < _corners.Count; i++)
        {
            var a = _corners[i];
            for (var j = 0; j < i; j++)
            {
                var b = _corners[j];
                if (!a.IsGrazedFrom(b.Point) || !b.IsGrazedFrom(a.Point) || !_terrain.IsClear(a.Point, b.Point))
                    continue;
                var link = new Link(j, Vector2.Distance(a.Point, b.Point), _terrain.HazardLength(a.Point, b.Point));
                _links[i].Add(link);
                _links[j].Add(link with { To = i });
            }
        }
    }

    private bool Search(Vector2 from, Vector2 to, float surcharge, List<Vector2> path)
    {
        path.Clear();
        if (_terrain.IsClear(from, to) && surcharge * _terrain.HazardLength(from, to) == 0)
        {
            path.Add(to);
            return true;
        }

        Array.Clear(_reached);
        Array.Fill(_costs, float.MaxValue);
        _open.Clear();
        Offer(new Step(Start, Goal, Vector2.Distance(from, to), IsChecked: false), to);
        for (var i = 0; i < _corners.Count; i++)
            if (_corners[i].IsGrazedFrom(from))
                Offer(new Step(Start, i, Vector2.Distance(from, _corners[i].Point), IsChecked: false), to);

        while (_open.TryDequeue(out var step, out _))
        {
            if (step.To != Goal && _reached[step.To])
                continue;
            if (!step.IsChecked)
            {
                // Lines from the start and to the goal are tested only once they are the best offer; few ever are.
                var a = step.From == Start ? from : _corners[step.From].Point;
                var b = step.To == Goal ? to : _corners[step.To].Point;
                if (_terrain.IsClear(a, b))
                    Offer(
                        step with
                        {
                            Cost = step.Cost + surcharge * _terrain.HazardLength(a, b),
                            IsChecked = true,
                        },
                        to
                    );
            }
            else if (step.To != Goal)
                Expand(step, to, surcharge);
            else
            {
                path.Add(to);
                for (var i = step.From; i != Start; i = _previous[i])
                    path.Add(_corners[i].Point);
                return true;
            }
        }
        return false;
    }

    private void Expand(Step step, Vector2 goal, float surcharge)
    {
        var corner = _corners[step.To];
        _reached[step.To] = true;
        _previous[step.To] = step.From;
        if (corner.IsGrazedFrom(goal))
            Offer(new Step(step.To, Goal, step.Cost + Vector2.Distance(corner.Point, goal), IsChecked: false), goal);
        foreach (var link in _links[step.To])
        {
            var cost = step.Cost + link.Length + surcharge * link.HazardLength;
            if (_reached[link.To] || cost >= _costs[link.To])
                continue;
            _costs[link.To] = cost;
            Offer(new Step(step.To, link.To, cost, IsChecked: true), goal);
        }
    }

    private void Offer(Step step, Vector2 goal) =>
        _open.Enqueue(step, step.Cost + (step.To == Goal ? 0 : Vector2.Distance(_corners[step.To].Point, goal)));

    /// <summary>Relies on the failed search before it having marked every corner that can be reached.</summary>
    private Vector2 NearestReachable(Vector2 from, Vector2 to)
    {
        _fallbacks.Clear();
        for (var i = 0; i < _terrain.Edges.Count; i++)
        {
            var point = _terrain.Edges[i].Nearest(to);
            _fallbacks.Enqueue(point, Vector2.DistanceSquared(point, to));
        }
        while (_fallbacks.TryDequeue(out var point, out _))
        {
            if (_terrain.IsClear(from, point))
                return point;
            for (var i = 0; i < _corners.Count; i++)
                if (_reached[i] && _corners[i].IsGrazedFrom(point) && _terrain.IsClear(_corners[i].Point, point))
                    return point;
        }
        return from;
    }

    private readonly record struct Corner(Vector2 Point, Vector2 NormalBefore, Vector2 NormalAfter)
    {
        // An agent that leans on a side stands slightly inside the line on which the corners lie.
        private const float Slack = 2 * Terrain.Skin;

        /// <summary>Whether the line from a point through this corner leaves the footprint to one side.</summary>
        public bool IsGrazedFrom(Vector2 point)
        {
            var before = Vector2.Dot(NormalBefore, point - Point);
            var after = Vector2.Dot(NormalAfter, point - Point);
            return !(before > Slack && after > Slack) && !(before < -Slack && after < -Slack);
        }
    }

    private readonly record struct Link(int To, float Length, float HazardLength);

    private readonly record struct Step(int From, int To, float Cost, bool IsChecked);
}
