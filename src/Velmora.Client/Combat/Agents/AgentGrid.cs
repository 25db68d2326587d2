using System.Numerics;
using System.Runtime.InteropServices;
using Velmora.Client.Run;

namespace Velmora.Client.Combat.Agents;

/// <summary>
/// Files the agents of a run under squares of the ground, so that finding those near a point does not measure the way
/// to every one: each agent keeps clear of its neighbours in every frame, and a crowd made that grow with its square.
/// Agents are known in the order of the cats, the enemies and the neutrals, and are found in that order too. Each is
/// filed anew when it has moved, before the next search.
/// </summary>
internal sealed class AgentGrid(AdventureModel model) : IMoveListener
{
    private const float CellSize = 1;

    /// <summary>Covers the rounding of the search's edges.</summary>
    private const float Slack = 0.01f;

    private readonly List<Entry> _agents = [];
    private readonly Dictionary<Node, int> _ranks = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly List<int> _moved = [];
    private readonly List<int> _near = [];
    private (int Cats, int Enemies, int Neutrals) _versions = (-1, -1, -1);
    private float _widest;

    /// <summary>False while an agent is listed twice, which the grid cannot answer for.</summary>
    private bool _isSound;

    /// <summary>
    /// The ranks of the agents whose centres may lie within a distance of a point, plus the widest radius. False when a
    /// walk through all of them is cheaper, or the only way.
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
        if (((long)right - left + 1) * ((long)far - near + 1) > _agents.Count)
            return false;

        for (var z = near; z <= far; z++)
        for (var x = left; x <= right; x++)
        {
            if (_cells.TryGetValue((x, z), out var cell))
                _near.AddRange(cell);
        }
        _near.Sort();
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

    private static (int X, int Z) CellOf(CombatAgent agent) => CellOf(agent.Node.Position.X, agent.Node.Position.Z);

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
            var cell = CellOf(entry.Agent);
            _widest = MathF.Max(_widest, entry.Agent.ColliderRadius);
            if (cell == entry.Cell)
                continue;
            _cells[entry.Cell].Remove(rank);
            File(rank, cell);
        }
        _moved.Clear();
    }

    private void Rebuild()
    {
        _agents.Clear();
        _ranks.Clear();
        _moved.Clear();
        foreach (var cell in _cells.Values)
            cell.Clear();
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
        _widest = MathF.Max(_widest, agent.ColliderRadius);
        File(rank, CellOf(agent));
    }

    private void File(int rank, (int X, int Z) cell)
    {
        Entries[rank].Cell = cell;
        if (!_cells.TryGetValue(cell, out var agents))
            _cells[cell] = agents = [];
        agents.Add(rank);
    }

    private record struct Entry(CombatAgent Agent, bool IsNeutral)
    {
        public (int X, int Z) Cell;
        public bool IsMoved;
    }
}
