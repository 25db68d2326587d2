namespace Velmora.Client.Combat.Effects;

/// <summary>Counts an apple, which is worth a share of the kill score to a cat that did not need it.</summary>
public sealed class HealScore : Effect
{
    public double healScore;

    public override void ApplyToTarget(in EffectParameter data) => data.target?.AddHealScore(healScore);
}
