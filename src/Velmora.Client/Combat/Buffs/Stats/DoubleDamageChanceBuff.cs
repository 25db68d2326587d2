using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the chance that a hit of the bearer's counts double.</summary>
public sealed class DoubleDamageChanceBuff() : StatBuff(CombatStat.DoubleDamageChance)
{
    public float chanceIncreaesFactor = 0.1f;

    protected override float Delta => multiplier * chanceIncreaesFactor;
}
