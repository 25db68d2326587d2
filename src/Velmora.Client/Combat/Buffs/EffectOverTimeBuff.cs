using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Applies effects to the bearer at once and then at intervals: a burn, a poison, a slow healing.</summary>
public sealed class EffectOverTimeBuff : Buff
{
    public Effect[] effect = [];
    public float interval;
    public bool ignoreWhileStun;

    private float _untilNext;

    public override void Tick()
    {
        base.Tick();
        if (!IsFinished.CurrentValue && (_untilNext -= GameTime.Delta) <= 0 && GameTime.Delta > 0)
            Pulse();
    }

    protected override void Apply()
    {
        effect = effect.OrThoseOn(Node);
        _untilNext = 0;
        Pulse();
    }

    private void Pulse()
    {
        _untilNext += interval;
        if (Target.IsAlive() && !Target.IsDead.Value && !(ignoreWhileStun && Target.IsStun.Value))
            effect.ApplyAll(EffectParameter.On(Target, Owner, multiplier, silent: true));
    }
}
