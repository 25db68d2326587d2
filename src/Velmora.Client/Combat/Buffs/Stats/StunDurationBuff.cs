using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Lengthens the stuns that the bearer inflicts.</summary>
public sealed class StunDurationBuff() : StatBuff(CombatStat.StunDuration)
{
    public float durationMultiplier;

    protected override float Delta => multiplier * durationMultiplier;
}
