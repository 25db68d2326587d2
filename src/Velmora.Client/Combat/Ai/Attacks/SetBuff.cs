using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Applies a buff from the agent to its target.</summary>
public sealed class SetBuff : BuffTask
{
    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<CombatAgent> currentTarget;

    public override string Summary => $"Set buff to to {currentTarget}";

    protected override void Execute() => Apply(currentTarget.Value, Agent, 1);
}
