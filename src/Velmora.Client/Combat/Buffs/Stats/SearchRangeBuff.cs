using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Changes how far the bearer looks for targets.</summary>
public sealed class SearchRangeBuff() : StatBuff(CombatStat.SearchRange)
{
    public float SearchRangeMultiplier;

    protected override float Delta => multiplier * SearchRangeMultiplier;
}
