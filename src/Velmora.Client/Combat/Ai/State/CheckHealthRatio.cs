using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Holds while the agent's health is at or below a share of its maximum.</summary>
public sealed class CheckHealthRatio : ConditionTask<CombatAgent>
{
    public Param<float> check;

    public override string Summary => $"{Agent.Node.Name} Health <= {check.Value * 100}%";

    protected override bool Check() => Agent.HealthRatio.CurrentValue <= check.Value;
}
