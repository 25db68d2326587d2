namespace Velmora.Client.Combat.Effects;

/// <summary>Adds a fixed amount to the run's score.</summary>
public sealed class BonusScore : Effect
{
    public double bonusScore;

    public override void ApplyToTarget(in EffectParameter data) =>
        data.target?.adventureModel.HealScore.Value += bonusScore;
}
