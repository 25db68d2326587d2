using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Enlarges the shields that the bearer receives.</summary>
public sealed class ShieldAmountBuff() : StatBuff(CombatStat.ShieldEffeciency)
{
    public float shieldIncreaesFactor = 0.1f;

    protected override float Delta => multiplier * shieldIncreaesFactor;
}
