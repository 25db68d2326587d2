using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Starts or ends the calm before a fight, in which no search finds anyone.</summary>
public sealed class SetPreparation : InstantTask<ICombatManagerProvider>
{
    public Param<bool> value = true;

    public override string Summary => $"Preparation = {value.Value}";

    protected override void Execute() => Agent.adventureModel.IsCombatPreparation.Value = value.Value;
}
