using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Adds to the bearer's one shield, and ends when that is used up.</summary>
public sealed class ShieldBuff : Buff
{
    /// <summary>In multiples of the owner's ability.</summary>
    public float shieldAmount;

    /// <summary>These last as long as the shield.</summary>
    public Buff[] childBuffs = [];
    public Effect[] effectsOnDestroy = [];

    private readonly List<BuffHandle> _childBuffInsts = [];
    private double _totalShieldAmount;

    protected override void Apply()
    {
        _totalShieldAmount = shieldAmount * Owner.Ability * Target.GetStat(CombatStat.ShieldEffeciency) * multiplier;
        Target.MaxShield.Value += _totalShieldAmount;
        Target.CurrentShield.Value += _totalShieldAmount;
        _childBuffInsts.Clear();
        foreach (var template in childBuffs)
        {
            if (Apply(Target, Owner, template, 1) is { } child)
                _childBuffInsts.Add(child.Handle);
        }
        Watch(Target.CurrentShield.Subscribe(this, static (shield, buff) => buff.CheckShieldBroken(shield)));
    }

    protected override void Restore()
    {
        // Sums of several shields do not cancel exactly, and the crumb that is left would swallow a whole hit.
        var rest = Target.MaxShield.Value - _totalShieldAmount;
        Target.MaxShield.Value = rest > _totalShieldAmount * 1e-9 ? rest : 0;
        Target.CurrentShield.Value = Math.Min(Target.CurrentShield.Value, Target.MaxShield.Value);
        foreach (var child in _childBuffInsts)
            child.Finish();
        effectsOnDestroy = effectsOnDestroy.OrThoseOn(Node);
        effectsOnDestroy.ApplyAll(EffectParameter.On(Target, Target, 1, silent: false));
    }

    private void CheckShieldBroken(double shield)
    {
        if (shield <= 0)
            Finish();
    }
}
