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
    private bool _wasAbove;

    protected override void Apply()
    {
        effect = effect.OrThoseOn(Node);
        _usesLeft = effectCount;
        _wasAbove = false;
        Watch(Target.HealthRatio.Subscribe(CheckRatio));
    }

    private void CheckRatio(float ratio)
    {
        // Noted before the effects, because one that heals reports a new ratio while this one is being handled.
        var hasFallen = _wasAbove && ratio <= healthThreshold;
        _wasAbove = ratio > healthThreshold;
        if (hasFallen)
            HandleEffect();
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
