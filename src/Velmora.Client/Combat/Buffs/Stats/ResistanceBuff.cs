using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Caps the share of the bearer's health that one hit can take, whatever the buff's multiplier.</summary>
public sealed class ResistanceBuff() : StatBuff(CombatStat.MaximumDamageCap)
{
    public float DamageCapReduction;

    protected override float Delta => -DamageCapReduction;
}
