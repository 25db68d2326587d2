using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Navigation;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Targeting;

/// <summary>Finds the agents of one side within a range and picks among them. It fails when it comes up empty.</summary>
public class SearchTarget : ActionTask<CombatAgent>
{
    /// <summary>A leader that nobody steers has to find the fight by itself.</summary>
    private const float AutomaticLeaderRange = 100;

    [MainField]
    public Param<TargetType> targetType;
    public Param<QueryType> queryType;

    [BoundTo(nameof(BehaviourTreeHelper.SearchOrigin))]
    public Param<Vector3> origin;
    public Param<float> distance;
    public Param<bool> excludeSelf;
    public Param<bool> includeInteractables;
    public Param<bool> ignoreTargetable;
    public Param<bool> onlyInSight;

    /// <summary>Takes the result in place of the agent's own target list.</summary>
    public Output<List<CombatAgent>> outTargets;

    private readonly List<CombatAgent> targetsInRange = [];

    public enum QueryType
    {
        Closest,
        RandomInRange,
        LowestHealth,
        InjuredAll,
        All,
        Furthest,
        LowestHealthRatio,
        InjuredLowestHealth,
        InjuredLowestHealthRatio,
    }

    public enum TargetType
    {
        Cat,
        Enemy,
    }

    public override string Summary => $"Search {queryType.Value} {targetType.Value} in range {distance}";

    /// <summary>The nearest walkable point under an agent, which may stand at the very edge of the surface or off it.</summary>
    public static Vector3 SamplePosition(WorldAgent agent)
    {
        var mask = agent.navigationManager.RaycastAreaMask;
        return NavWorld.Current.TrySample(agent.Node.Position, agent.ColliderRadius, mask, out var point)
            ? point
            : agent.Node.Position;
    }

    protected override Status OnStart()
    {
        SearchForTarget();
        SelectTarget();
        if (!outTargets.IsSet)
        {
            Agent.SetCurrentTargetList(targetsInRange);
            return Result(Agent.GetCurrentTarget() is not null);
        }

        var found = outTargets.Value ?? [];
        found.Clear();
        found.AddRange(targetsInRange);
        outTargets.Set(found);
        return Result(found.Count > 0);
    }

    private void SearchForTarget()
    {
        targetsInRange.Clear();
        if (Agent.adventureModel.IsCombatPreparation.CurrentValue)
            return;

        var isAutomaticLeader = Agent.IsLeader && !Agent.ControlledByPlayer;
        var range = isAutomaticLeader ? AutomaticLeaderRange : Agent.GetStat(CombatStat.SearchRange) * distance.Value;
        Agent.GetOverlappingAgents(origin.Value, range, targetsInRange);
        Keep(static (search, candidate) => search.IsWanted(candidate));

        // A leader that sees nobody goes for those it cannot see, or the fight would stall.
        if (onlyInSight.Value && (!Agent.IsLeader || SeesAny()))
            Keep(static (search, candidate) => search.Sees(candidate));
    }

    private void SelectTarget()
    {
        if (queryType.Value == QueryType.InjuredAll)
            Keep(static (_, candidate) => candidate.CurrentHealth.CurrentValue < candidate.MaxHealth.CurrentValue);
        if (queryType.Value is QueryType.All or QueryType.InjuredAll)
            return;

        var picked = queryType.Value switch
        {
            QueryType.RandomInRange => Agent.GetRandomCA(targetsInRange),
            QueryType.Furthest => Agent.GetFurthestCA(targetsInRange),
            QueryType.LowestHealth => Agent.GetLowestHealthCA(targetsInRange),
            QueryType.LowestHealthRatio => Agent.GetLowestHealthRatioCA(targetsInRange),
            QueryType.InjuredLowestHealth => Agent.GetInjuredLowestHealthCA(targetsInRange),
            QueryType.InjuredLowestHealthRatio => Agent.GetInjuredLowestHealthRatioCA(targetsInRange),
            _ => Agent.GetClosestCA(targetsInRange),
        };
        targetsInRange.Clear();
        if (picked is not null)
            targetsInRange.Add(picked);
    }

    private bool IsWanted(CombatAgent candidate)
    {
        if (candidate.IsDead.CurrentValue || (excludeSelf.Value && candidate == Agent))
            return false;
        if (!candidate.IsTargetable.CurrentValue && !ignoreTargetable.Value)
            return false;

        // Cats on the other side of a friendly fight use the same trees as the player's.
        var wantsCats = targetType.Value == TargetType.Cat != Agent.IsColosseumEnemy;
        return wantsCats
            ? (candidate.Team & CombatTag_Team.Cat) != 0
            : (candidate.Team & CombatTag_Team.Enemy) != 0
                && (candidate.countAsCharacter || includeInteractables.Value);
    }

    private bool Sees(CombatAgent candidate) =>
        !NavWorld.Current.Raycast(
            SamplePosition(Agent),
            SamplePosition(candidate),
            Agent.navigationManager.RaycastAreaMask,
            out _
        );

    private bool SeesAny()
    {
        foreach (var candidate in targetsInRange)
        {
            if (Sees(candidate))
                return true;
        }
        return false;
    }

    /// <summary>Narrows the candidates down without making a closure, as this runs in every frame.</summary>
    private void Keep(Func<SearchTarget, CombatAgent, bool> passes)
    {
        var kept = 0;
        for (var i = 0; i < targetsInRange.Count; i++)
        {
            if (passes(this, targetsInRange[i]))
                targetsInRange[kept++] = targetsInRange[i];
        }
        targetsInRange.RemoveRange(kept, targetsInRange.Count - kept);
    }
}
