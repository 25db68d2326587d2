/*
 * Gives StatBuff the amount to add to the area stat: at multiplier 2 the default factor yields
 * 0.2.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Strengthens the bearer's areas.</summary>
public sealed class AreaDamageBuff() : StatBuff(CombatStat.AreaEffeciency)
{
    public float damageIncreaseFactor = 0.1f;

    protected override float Delta => multiplier * damageIncreaseFactor;
}
