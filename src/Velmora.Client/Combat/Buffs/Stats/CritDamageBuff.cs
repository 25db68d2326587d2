/*
 * Gives StatBuff the product to add to the critical damage stat; a factor left at 0 changes
 * nothing.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Makes the bearer's critical hits harder.</summary>
public sealed class CritDamageBuff() : StatBuff(CombatStat.CriticalDamage)
{
    public float CritDamageMultiplier;

    protected override float Delta => multiplier * CritDamageMultiplier;
}
