using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the bearer's ability, and with it all that it deals, heals and shields.</summary>
public sealed class AbilityBuff() : StatBuff(CombatStat.Ability)
{
    public float AbilityMultiplier;

    protected override float Delta => multiplier * AbilityMultiplier;
}
