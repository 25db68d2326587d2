using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Says whether the agent goes along when its leader moves.</summary>
public sealed class SetFollowLeader : InstantTask<CombatAgent>
{
    public Param<bool> value;

    public override string Summary => $"{Agent.Node.Name}.FollowLeader = {value.Value}";

    protected override void Execute() => Agent.shouldFollowLeader.Value = value.Value;
}
