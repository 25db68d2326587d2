using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Makes the bearer hit slowed targets harder.</summary>
public sealed class SlowDamageBuff() : StatBuff(CombatStat.SlowDamage)
{
    public float damageIncreaseFactor = 0.1f;

    protected override float Delta => multiplier * damageIncreaseFactor;
}
