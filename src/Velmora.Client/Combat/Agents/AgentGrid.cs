using System.Numerics;
using System.Runtime.InteropServices;
using Velmora.Client.Run;

namespace Velmora.Client.Combat.Agents;

/// <summary>
/// Files the agents of a run under squares of the ground, so that finding those near a point does not measure the way
/// to every one: each agent keeps clear of its neighbours in every frame, and a crowd made that grow with its square.
/// Agents are known in the order of the cats, the enemies and the neutrals, and are found in that order too. Each is
/// filed anew when it has moved, before the next search. The grid wraps around, so that it needs no bounds: agents far
/// apart may share a square, and the distance weeds them out.
/// </summary>
internal sealed class AgentGrid(AdventureModel model) : IMoveListener
{
    private const float CellSize = 1;
    private const int Side = 64;

    /// <summary>Covers the rounding of the search's edges.</summary>
    private const float Slack = 0.01f;

    private readonly List<Entry> _agents = [];
    private readonly Dictionary<Node, int> _ranks = [];
    private readonly List<int>?[] _cells = new List<int>?[Side * Side];
    private readonly List<int> _moved = [];
    private readonly List<int> _near = [];
    private (int Cats, int Enemies, int Neutrals) _versions = (-1, -1, -1);

    /// <summary>The largest radius, as its size: a negative one reaches as far as its size does.</summary>
    private float _widest;

    /// <summary>False while an agent is listed twice, which the grid cannot answer for.</summary>
    private bool _isSound;

    /// <summary>
    /// The ranks of the agents whose centres may lie within a distance of a point plus the widest radius, in order. False
    /// when a walk through all of them is cheaper, or the only way.
    /// </summary>
    public bool TryFind(Vector3 origin, float distance, out List<int> ranks)
    {
        ranks = _near;
        _near.Clear();
        Refresh();
        var reach = distance + _widest + Slack;

        // A negative distance still finds those whose radius outweighs it, squared as the walk squares it.
        if (!_isSound || distance < 0 || !float.IsFinite(reach) || !float.IsFinite(origin.X + origin.Z))
            return false;

        var (left, near) = CellOf(origin.X - reach, origin.Z - reach);
        var (right, far) = CellOf(origin.X + reach, origin.Z + reach);
        var (width, depth) = ((long)right - left + 1, (long)far - near + 1);
        if (width > Side || depth > Side || width * depth > _agents.Count)
            return false;

        var agents = Entries;
        for (var z = near; z <= far; z++)
        for (var x = left; x <= right; x++)
        {
            if (_cells[Index(x, z)] is not { } cell)
                continue;
            foreach (var rank in cell)
            {
                if (Vector3.DistanceSquared(agents[rank].Position, origin) <= reach * reach)
                    _near.Add(rank);
            }
        }
        CollectionsMarshal.AsSpan(_near).Sort();
        return true;
    }

    /// <summary>A neutral one counts only until it is destroyed.</summary>
    public (CombatAgent Agent, bool IsNeutral) AgentAt(int rank) => (_agents[rank].Agent, _agents[rank].IsNeutral);

    void IMoveListener.OnMoved(Node node)
    {
        if (!_ranks.TryGetValue(node, out var rank) || Entries[rank].IsMoved)
            return;
        Entries[rank].IsMoved = true;
        _moved.Add(rank);
    }

    private Span<Entry> Entries => CollectionsMarshal.AsSpan(_agents);

    private static (int X, int Z) CellOf(float x, float z) =>
        ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));

    private static int Index(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    private void Refresh()
    {
        var versions = (model.Cats.Version, model.Enemies.Version, model.Neutrals.Version);
        if (versions != _versions)
        {
            _versions = versions;
            Rebuild();
            return;
        }

        foreach (var rank in _moved)
        {
            ref var entry = ref Entries[rank];
            entry.IsMoved = false;
            _widest = MathF.Max(_widest, MathF.Abs(entry.Agent.ColliderRadius));
            _cells[entry.Cell]!.Remove(rank);
            File(rank);
        }
        _moved.Clear();
    }

    private void Rebuild()
    {
        _agents.Clear();
        _ranks.Clear();
        _moved.Clear();
        foreach (var cell in _cells)
            cell?.Clear();
        _widest = 0;
        _isSound = true;

        foreach (var cat in model.Cats)
            Add(cat, isNeutral: false);
        foreach (var enemy in model.Enemies)
            Add(enemy, isNeutral: false);
        foreach (var neutral in model.Neutrals)
        {
            if (neutral is CombatAgent agent)
                Add(agent, isNeutral: true);
        }
    }

    private void Add(CombatAgent agent, bool isNeutral)
    {
        var rank = _agents.Count;
        _isSound &= _ranks.TryAdd(agent.Node, rank);
        agent.Node.MoveListener = this;
        _agents.Add(new Entry(agent, isNeutral));
        _widest = MathF.Max(_widest, MathF.Abs(agent.ColliderRadius));
        File(rank);
    }

    /// <summary>Notes where it stands now, which is where it stands until it is told of a move.</summary>
    private void File(int rank)
    {
        ref var entry = ref Entries[rank];
        entry.Position = entry.Agent.Node.Position;
        var (x, z) = CellOf(entry.Position.X, entry.Position.Z);
        entry.Cell = Index(x, z);
        (_cells[entry.Cell] ??= []).Add(rank);
    }

    private record struct Entry(CombatAgent Agent, bool IsNeutral)
    {
        public Vector3 Position;
        public int Cell;
        public bool IsMoved;
    }
}
