/*
 * Compares an agent's tag with the wanted one, looking at the current target unless another agent
 * is bound. Without an agent the check does not hold.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds when an agent carries a tag.</summary>
public sealed class CheckCombatAgentTag : ConditionTask<CombatAgent>
{
    public Param<string> tag;

    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<CombatAgent> targetAgent;

    public override string Summary => $"Tag is {tag}";

    protected override bool Check() => targetAgent.Value is { } tagged && tagged.agentTag == tag.Value;
}
