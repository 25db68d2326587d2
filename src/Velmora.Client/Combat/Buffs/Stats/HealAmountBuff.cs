using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the healing that the bearer receives.</summary>
public sealed class HealAmountBuff() : StatBuff(CombatStat.HealingEffeciency)
{
    public float healMultiplier;

    protected override float Delta => multiplier * healMultiplier;
}
