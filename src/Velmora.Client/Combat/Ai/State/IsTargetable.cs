using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds while the agent can be found and hit.</summary>
public sealed class IsTargetable : ConditionTask<CombatAgent>
{
    protected override bool Check() => Agent.IsTargetable.CurrentValue;
}
