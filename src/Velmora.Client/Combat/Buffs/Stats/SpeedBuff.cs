using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Changes how fast the bearer walks, winds up and recovers.</summary>
public sealed class SpeedBuff() : StatBuff(CombatStat.MoveSpeed)
{
    public float SpeedMultiplier;

    protected override float Delta => multiplier * SpeedMultiplier;

    protected override void OnStatChanged() => Target.UpdateAnimationSpeed();
}
