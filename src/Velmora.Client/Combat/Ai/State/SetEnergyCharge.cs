/*
 * Writes the agent's EnergyCharge flag, which keeps that value after the task until something else
 * writes it.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Says whether the agent gains energy.</summary>
public sealed class SetEnergyCharge : InstantTask<CombatAgent>
{
    public Param<bool> value;

    public override string Summary => $"{Agent.Node.Name}.EnergyCharge = {value.Value}";

    protected override void Execute() => Agent.EnergyCharge.Value = value.Value;
}
