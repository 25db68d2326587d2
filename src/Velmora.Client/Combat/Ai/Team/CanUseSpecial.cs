using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Holds while the agent lives and its energy is full.</summary>
public sealed class CanUseSpecial : ConditionTask<CombatAgent>
{
    public override string Summary => $"{Agent.Node.Name} can use Special";

    protected override bool Check() => Agent.CanUseSpecial;
}
