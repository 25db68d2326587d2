using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the chance that the bearer's first hit on each target is critical.</summary>
public sealed class FirstHitCritChanceBuff() : StatBuff(CombatStat.FirstHitCriticalChance)
{
    public float CritChanceMultiplier = 1;

    protected override float Delta => multiplier * CritChanceMultiplier;
}
