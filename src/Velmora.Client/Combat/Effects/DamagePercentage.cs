using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>Deals a share of the target's or the owner's maximum health.</summary>
public sealed class DamagePercentage : DamageEffect
{
    public bool isPercentageOfTargetInsteadOfOwner = true;
    public float damagePercentage = 0.1f;

    /// <summary>When above 0, the most that it deals, in multiples of the owner's ability.</summary>
    public float maxDamageMultiplier;

    protected override double BaseAmount(ICombatAgent owner, CombatAgent target)
    {
        var amount = (isPercentageOfTargetInsteadOfOwner ? target : owner).MaxHealth * damagePercentage;
        return maxDamageMultiplier > 0 ? Math.Min(amount, owner.Ability * maxDamageMultiplier) : amount;
    }
}
