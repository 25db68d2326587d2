/*
 * Supplies WearingBuff with both damage stats, the delta and the hits that the bearer deals.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Raises the damage that the bearer deals.</summary>
public sealed class DamageBuff() : WearingBuff(CombatStat.PhysicalDamage, CombatStat.MagicalDamage)
{
    public float damageIncreaseFactor = 0.1f;
    public int damageIncreaseCount = -1;

    /// <summary>
    /// A multiplier of 2 with a factor of 0.1 gives 0.2.
    /// </summary>
    protected override float Delta => multiplier * damageIncreaseFactor;
    protected override int HitCount => damageIncreaseCount;
    protected override Observable<DamageParameter> Hits => Target.WhenDamageDealt;
}
