using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Town.Inhabitants;

/// <summary>The town's kind of world agent, which pauses with the town.</summary>
public sealed class TownAgent : WorldAgent
{
    public readonly ReactiveProperty<bool> canFollowLeader = new(true);
    public float scaleFactor = 1;

    [Inject]
    private readonly TownManager _townManager = null!;

    public override float ScaleFactor => scaleFactor;
    public override ReadOnlyReactiveProperty<bool> IsPaused => _townManager.IsPaused;
    public override ReadOnlyReactiveProperty<bool> CanFollowLeader => canFollowLeader;
    public override int SortOrder => 999;

    public override void GetOverlappingAgents<T>(Vector3 origin, float distance, List<T> found) => found.Clear();

    /// <summary>Takes on the size and the look of a fighter.</summary>
    public void InitFrom(CombatAgent combatAgent)
    {
        scaleFactor = combatAgent.ScaleFactor;
        combatAgent.GetComponentInChildren<AgentHolder>(includeInactive: true)?.Clone(Node);
    }
}
