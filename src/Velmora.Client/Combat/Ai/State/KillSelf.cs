/*
 * Passes the delay on to Kill instead of waiting here. The agent is the task's own unless another
 * is bound, and none means no effect.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Kills an agent after a delay.</summary>
public sealed class KillSelf : InstantTask<CombatAgent>
{
    public Param<float> delay;

    [BoundTo("self")]
    public Param<CombatAgent> combatAgent;

    public override string Summary => $"Kill Self {combatAgent}";

    protected override void Execute() => combatAgent.Value?.Kill(delay.Value);
}
