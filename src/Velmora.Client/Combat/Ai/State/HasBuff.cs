using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds while the agent has a buff of a name.</summary>
public sealed class HasBuff : ConditionTask<CombatAgent>
{
    public Param<string> buffName;

    public override string Summary => $"{Agent.Node.Name} Has {buffName} Buff";

    protected override bool Check() => Agent.HasBuffWithName(buffName.Required);
}
