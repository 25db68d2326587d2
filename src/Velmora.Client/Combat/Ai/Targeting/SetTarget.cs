/*
 * Passes the value of target, even when it is null, to the agent bound to "self", and does nothing
 * when that agent is missing.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Targeting;

/// <summary>Gives an agent one target.</summary>
public sealed class SetTarget : InstantTask<CombatAgent>
{
    public Param<CombatAgent> target;

    [BoundTo("self")]
    public Param<CombatAgent> applyAgent;

    protected override void Execute() => applyAgent.Value?.SetCurrentTarget(target.Value);
}
