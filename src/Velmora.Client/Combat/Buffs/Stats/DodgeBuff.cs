using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Raises the bearer's chance to dodge an opponent's hit.</summary>
public sealed class DodgeBuff() : StatBuff(CombatStat.Dodge)
{
    public float dodgeIncreaseFactor = 0.1f;

    protected override float Delta => multiplier * dodgeIncreaseFactor;
}
