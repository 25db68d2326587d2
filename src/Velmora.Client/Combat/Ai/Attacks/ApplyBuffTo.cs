using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Applies a buff from any agent to any other, scaled by a stat of the giver.</summary>
public sealed class ApplyBuffTo : BuffTask
{
    [BoundTo("self")]
    public Param<CombatAgent> ownerCombatAgent;

    [BoundTo("self")]
    public Param<CombatAgent> targetCombatAgent;
    public Param<string> multiplierStat;
    public Output<Buff> outBuffInst;

    public override string Summary => $"Apply {buff} to {targetCombatAgent}";

    protected override void Execute()
    {
        var owner = ownerCombatAgent.Value;
        var multiplier = owner is not null && multiplierStat.Value is { Length: > 0 } stat ? owner.GetStat(stat) : 1;
        outBuffInst.Set(Apply(targetCombatAgent.Value, owner, multiplier));
    }
}
