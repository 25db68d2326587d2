using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Spends the agent's energy on its special.</summary>
public sealed class ActivateSpecial : InstantTask<CombatAgent>
{
    public override string Summary => "Activate special";

    protected override void Execute() => Agent.ConfirmSpecial();
}
