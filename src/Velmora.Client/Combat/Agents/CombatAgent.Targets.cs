/*
 * Keeps an agent's targets, picks agents out of lists, searches the surroundings and decides when
 * a follower may go after its leader. The target list drives the alert: CheckAlerted, run in each
 * living tick, compares the two and reacts only when they differ. The alert in turn decides
 * whether a follow order has to wait, and TimeFollowOrder or the loss of the last target ends that
 * wait. CanFollowLeader combines the wait with the order, a taunt and a stun.
 */
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Agents;

public partial class CombatAgent
{
    private readonly List<CombatAgent> _currentTargetList = [];
    /// <summary>
    /// A buffer that CheckAlerted fills and empties again within one call, to save a new list each
    /// time.
    /// </summary>
    private readonly List<CombatAgent> _neighbours = [];
    private readonly ReactiveProperty<bool> _isWaitingToFollowLeader = new();
    private ReadOnlyReactiveProperty<bool> _canFollowLeader = null!;
    private float _lastFollowOrderTimeReceived;

    /// <summary>While set, it comes before every other target.</summary>
    public ReactiveProperty<CombatAgent?> TauntTarget { get; } = new();
    public bool IsAlerted { get; private set; }
    public override ReadOnlyReactiveProperty<bool> CanFollowLeader => _canFollowLeader;

    /// <summary>
    /// Only the first entry of the list counts. If OrNull gives null for it, later entries are not
    /// tried.
    /// </summary>
    public CombatAgent? GetCurrentTarget() =>
        TauntTarget.Value.OrNull() ?? (_currentTargetList.Count > 0 ? _currentTargetList[0].OrNull() : null);

    public void SetCurrentTarget(CombatAgent? target)
    {
        _currentTargetList.Clear();
        if (target is not null)
            _currentTargetList.Add(target);
    }

    public void SetCurrentTargetList(List<CombatAgent> target)
    {
        // GetCurrerntTargetList hands out the live list, so a caller may pass it back. Clearing it
        // would then empty the source before it is copied.
        if (target == _currentTargetList)
            return;

        _currentTargetList.Clear();
        _currentTargetList.AddRange(target);
    }

    public void ClearCurrentTarget() => _currentTargetList.Clear();

    public List<CombatAgent> GetCurrerntTargetList() => _currentTargetList;

    public CombatAgent? GetClosestCA(List<CombatAgent> agents) =>
        Lowest(agents, static (self, other) => self.SquaredDistanceTo(other));

    /// <summary>
    /// The negated distance turns the search round: of the squares 4 and 9, -9 is the lowest, so
    /// the agent at 9 wins.
    /// </summary>
    public CombatAgent? GetFurthestCA(List<CombatAgent> agents) =>
        Lowest(agents, static (self, other) => -self.SquaredDistanceTo(other));

    public CombatAgent? GetRandomCA(List<CombatAgent> agents) =>
        agents.Count > 0 ? agents[Dice.Range(0, agents.Count)] : null;

    /// <summary>
    /// Compares absolute health, unlike the ratio version: 30 health at a share of 0.3 wins here
    /// over 50 at 0.1, and loses there. Agents with a share above 1 are passed over.
    /// </summary>
    public CombatAgent? GetLowestHealthCA(List<CombatAgent> agents) =>
        Lowest(agents, static (_, other) => other.HealthShare <= 1 ? other.CurrentHealth.Value : null);

    /// <summary>
    /// The strict comparison also leaves out agents at full health, so the result is null when
    /// nobody is hurt.
    /// </summary>
    public CombatAgent? GetInjuredLowestHealthCA(List<CombatAgent> agents) =>
        Lowest(agents, static (_, other) => other.HealthShare < 1 ? other.CurrentHealth.Value : null);

    public CombatAgent? GetLowestHealthRatioCA(List<CombatAgent> agents) =>
        Lowest(agents, static (_, other) => other.HealthShare <= 1 ? other.HealthShare : null);

    public CombatAgent? GetInjuredLowestHealthRatioCA(List<CombatAgent> agents) =>
        Lowest(agents, static (_, other) => other.HealthShare < 1 ? other.HealthShare : null);

    public override void GetOverlappingAgents<T>(Vector3 origin, float distance, List<T> found)
    {
        found.Clear();
        // The grid narrows the search to nearby agents. When it cannot answer, the three lists
        // below are scanned in full, and both ways end in the same test.
        if (adventureModel.AgentGrid.TryFind(origin, distance, out var near))
        {
            foreach (var rank in near)
            {
                if (
                    adventureModel.AgentGrid.AgentAt(rank) is var (agent, isNeutral)
                    && !(isNeutral && agent.IsDestroyed)
                )
                    Consider(agent);
            }
            return;
        }

        foreach (var agent in adventureModel.Cats)
            Consider(agent);
        foreach (var agent in adventureModel.Enemies)
            Consider(agent);
        foreach (var neutral in adventureModel.Neutrals)
        {
            if (neutral is CombatAgent { IsDestroyed: false } agent)
                Consider(agent);
        }

        void Consider(CombatAgent agent)
        {
            // Reaching the edge of the collider is enough: distance 3 and radius 0.5 give 3.5,
            // compared as 12.25 to spare a square root.
            var reach = distance + agent.ColliderRadius;
            if (
                Vector3.DistanceSquared(agent.Node.Position, origin) <= reach * reach
                && agent != this
                && (agent as T ?? agent.GetComponent<T>()) is { } match
            )
                found.Add(match);
        }
    }

    public bool GetAlerted() => IsAlerted;

    /// <summary>Wakes up on gaining a target, and hands it to idle neighbours, who pass it on in their own ticks.</summary>
    public void CheckAlerted()
    {
        if (IsAlerted == _currentTargetList.Count > 0)
            return;

        IsAlerted = !IsAlerted;
        if (!IsAlerted)
        {
            // With no target left there is no blow to finish, so a waiting follower may leave at
            // once.
            _isWaitingToFollowLeader.Value = false;
            return;
        }

        AgentHolder?.TargetFound();
        if (aggroPropagationRange <= 0)
            return;

        GetOverlappingAgents(Node.Position, aggroPropagationRange, _neighbours);
        foreach (var neighbour in _neighbours)
        {
            // The neighbour gets a copy of the list. One under a taunt has a current target
            // already and is left alone.
            if (neighbour.aggroPropagationRange > 0 && neighbour.Team == Team && neighbour.GetCurrentTarget() is null)
                neighbour.SetCurrentTargetList(_currentTargetList);
        }
        _neighbours.Clear();
    }

    public override void SetLeaderMove(bool value)
    {
        if (value && followResponseTime > 0)
            SetResponseCanFollowTime(GameTime.Now);
        base.SetLeaderMove(value);
    }

    /// <summary>Notes when the leader called. A follower in a fight finishes its blow before it comes.</summary>
    public void SetResponseCanFollowTime(float time)
    {
        // Agents with a CatController are leaders and do not follow, so they never wait.
        if (GetComponent<CatController>() is not null)
            return;

        _isWaitingToFollowLeader.Value = IsAlerted;
        _lastFollowOrderTimeReceived = time;
    }

    private void InitFollowing() =>
        _canFollowLeader = Observable
            .CombineLatest(
                shouldFollowLeader,
                _isWaitingToFollowLeader,
                TauntTarget,
                IsStun,
                (should, waiting, taunt, stunned) => should && !waiting && taunt is null && !stunned
            )
            .ToReadOnlyReactiveProperty();

    private void TimeFollowOrder()
    {
        // With a response time of 2, an order given at 10 holds the follower until the first tick
        // at 12 or later.
        if (_isWaitingToFollowLeader.Value && GameTime.Now >= _lastFollowOrderTimeReceived + followResponseTime)
            _isWaitingToFollowLeader.Value = false;
    }

    private float SquaredDistanceTo(CombatAgent other) => Vector3.DistanceSquared(Node.Position, other.Node.Position);

    /// <summary>The first of those with the lowest measure. One without a measure does not qualify.</summary>
    private CombatAgent? Lowest(List<CombatAgent> agents, Func<CombatAgent, CombatAgent, double?> measure)
    {
        CombatAgent? best = null;
        var lowest = double.PositiveInfinity;
        foreach (var agent in agents)
        {
            // The strict comparison keeps the earlier agent on a tie. An empty list, or one where
            // nobody qualifies, gives null.
            if (measure(this, agent) is { } value && value < lowest)
                (best, lowest) = (agent, value);
        }
        return best;
    }
}
