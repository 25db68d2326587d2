using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>Changes the chance that the bearer's hits land.</summary>
public sealed class AccuracyBuff() : StatBuff(CombatStat.Accuracy)
{
    public float AccuracyMultiplier;

    protected override float Delta => multiplier * AccuracyMultiplier;
}
