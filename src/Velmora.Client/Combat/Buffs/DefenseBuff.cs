/*
 * Supplies WearingBuff with both effeciency stats, the delta and the hits that the bearer takes.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Lowers the damage that the bearer takes.</summary>
public sealed class DefenseBuff() : WearingBuff(CombatStat.PhysicalEffeciency, CombatStat.MagicalEffeciency)
{
    public float damageReduceFactor = 1;
    public int damageReduceCount = 5;

    /// <summary>
    /// Negative, so the stats fall: a multiplier of 0.5 with a factor of 1 gives -0.5.
    /// </summary>
    protected override float Delta => -multiplier * damageReduceFactor;
    protected override int HitCount => damageReduceCount;
    protected override Observable<DamageParameter> Hits => Target.WhenDamaged;
}
