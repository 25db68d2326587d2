using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Gives each of the bearer's hits a chance to apply further effects to its victim.</summary>
public sealed class ChanceToEffectBuff : Buff
{
    public Effect[] effects = [];
    public float possiblity = 0.1f;

    protected override void Apply()
    {
        effects = effects.OrThoseOn(Node);
        Watch(Target.WhenDamageDealt.Subscribe(CheckEffect));
    }

    private void CheckEffect(DamageParameter hit)
    {
        if (hit.target.IsAlive() && MathExtensions.Check(possiblity * multiplier))
            effects.ApplyAll(EffectParameter.On(hit.target, Owner, 1, silent: true));
    }
}
