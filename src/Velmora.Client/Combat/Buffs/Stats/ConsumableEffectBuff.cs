using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Makes what the bearer picks up do more.</summary>
public sealed class ConsumableEffectBuff() : StatBuff(CombatStat.ConsumableEffeciency)
{
    public float effectMultiplier;

    protected override float Delta => multiplier * effectMultiplier;
}
