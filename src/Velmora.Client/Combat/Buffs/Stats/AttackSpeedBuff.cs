using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Shortens the wait between the bearer's attacks.</summary>
public sealed class AttackSpeedBuff() : StatBuff(CombatStat.NormalAttackSpeed)
{
    public float SpeedMultiplier;

    protected override float Delta => multiplier * SpeedMultiplier;
}
