using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Makes the bearer hit stunned targets harder.</summary>
public sealed class StunDamageBuff() : StatBuff(CombatStat.StunDamage)
{
    public float damageIncreaseFactor = 0.1f;

    protected override float Delta => multiplier * damageIncreaseFactor;
}
