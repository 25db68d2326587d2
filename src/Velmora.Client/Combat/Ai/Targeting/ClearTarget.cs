/*
 * Delegates to the agent, which owns the list that SearchTarget fills when it has no output of its
 * own.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Targeting;

/// <summary>Empties the agent's target list.</summary>
public sealed class ClearTarget : InstantTask<CombatAgent>
{
    protected override void Execute() => Agent.ClearCurrentTarget();
}
