using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Strengthens what shrines give the bearer from now on.</summary>
public sealed class ShrineEffectBuff() : StatBuff(CombatStat.ShrineEffeciency)
{
    public float effectMultiplier;

    protected override float Delta => multiplier * effectMultiplier;
}
