/*
 * Gives StatBuff the product to add to the charge speed stat; a negative factor lowers it.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Charges the bearer's special faster.</summary>
public sealed class EnergyChargeSpeedBuff() : StatBuff(CombatStat.EnergyChargeSpeed)
{
    public float SpeedMultiplier;

    protected override float Delta => multiplier * SpeedMultiplier;
}
