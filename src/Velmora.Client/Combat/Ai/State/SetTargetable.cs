using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Says whether the agent can be found and hit.</summary>
public sealed class SetTargetable : InstantTask<CombatAgent>
{
    public Param<bool> value;

    public override string Summary => $"{Agent.Node.Name}.Targetable = {value.Value}";

    protected override void Execute() => Agent.IsTargetable.Value = value.Value;
}
