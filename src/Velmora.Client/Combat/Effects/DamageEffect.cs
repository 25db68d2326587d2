using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>What the ways to deal damage share: the attacker's bonuses, the critical roll and the spark.</summary>
public abstract class DamageEffect : Effect
{
    public float critMultiplier = 1.5f;
    public Node? HitVFX;
    public Node? CriticalHitVFX;
    public DamageType damageType = DamageType.Physical;
    public bool canCrit;

    protected abstract double BaseAmount(ICombatAgent owner, CombatAgent target);

    protected virtual void OnDealt(ICombatAgent owner, CombatAgent target) { }

    public sealed override void ApplyToTarget(in EffectParameter data)
    {
        if (data is not { owner: { } owner, target: { } target })
            return;

        // The multiplier comes first: asking for it opens the record on which the first hit's bonus depends.
        var amount = BaseAmount(owner, target) * data.effectModifier * owner.GetDamageMultiplier(damageType, target);
        var chance = owner.GetCriticalChance(target);
        var isCritical = canCrit && MathExtensions.Check(chance);
        if (isCritical)
            amount *= critMultiplier * owner.GetStat(CombatStat.CriticalDamage);

        target.TakeDamage(amount, damageType, isCritical, data.isSpecial, !data.silent, owner, data.parentId);
        OnDealt(owner, target);
        target.SpawnVFX(isCritical ? CriticalHitVFX : HitVFX, false);
    }
}
