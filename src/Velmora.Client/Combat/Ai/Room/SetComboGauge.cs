using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Room;

/// <summary>Has no effect, and runs until the tree moves on.</summary>
public sealed class SetComboGauge : ActionTask<CombatAgent>
{
    public Param<float> ratio;

    public override string Summary => $"Combo gauge = {ratio.Value * 100}%";
}
