using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Applies effects to the bearer when its health falls through a threshold.</summary>
public sealed class EffectByHealthRatioBuff : Buff
{
    public Effect[] effect = [];
    public float healthThreshold = 0.3f;

    /// <summary>At 0 or less it never runs out.</summary>
    public int effectCount = 1;

    private int _usesLeft;

    protected override void Apply()
    {
        effect = effect.OrThoseOn(Node);
        _usesLeft = effectCount;
        Watch(
            Target
                .HealthRatio.Pairwise()
                .Where(ratio => ratio.Previous > healthThreshold && ratio.Current <= healthThreshold)
                .Subscribe(_ => HandleEffect())
        );
    }

    private void HandleEffect()
    {
        if (!Target.IsAlive() || Target.IsDead.Value)
            return;

        effect.ApplyAll(EffectParameter.On(Target, Owner, multiplier, silent: false));
        if (_usesLeft > 0 && --_usesLeft == 0)
            Finish();
    }
}
