using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Strengthens the bearer's special by a fixed amount, whatever the buff's multiplier.</summary>
public sealed class SpecialDamageBuff() : StatBuff(CombatStat.SpecialDamage)
{
    public float damageIncreaseFactor = 0.1f;

    protected override float Delta => damageIncreaseFactor;
}
