/*
 * Gives StatBuff the amount for the normal attack stat, read on applying and again, negated, on
 * ending.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Strengthens the bearer's normal attack.</summary>
public sealed class NormalAttackDamageBuff() : StatBuff(CombatStat.NormalAttackDamage)
{
    public float damageIncreaseFactor = 0.1f;

    protected override float Delta => multiplier * damageIncreaseFactor;
}
