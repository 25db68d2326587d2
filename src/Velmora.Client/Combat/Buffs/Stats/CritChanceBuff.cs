using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the bearer's chance of a critical hit.</summary>
public sealed class CritChanceBuff() : StatBuff(CombatStat.CriticalChance)
{
    public float CritChanceMultiplier;

    protected override float Delta => multiplier * CritChanceMultiplier;
}
