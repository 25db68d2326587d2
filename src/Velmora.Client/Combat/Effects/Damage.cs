using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>Deals a multiple of the owner's ability, and turns an unaware target on the attacker.</summary>
public sealed class Damage : DamageEffect
{
    public float baseMultiplier = 1;

    public Damage() => canCrit = true;

    protected override double BaseAmount(ICombatAgent owner, CombatAgent target) => owner.Ability * baseMultiplier;

    protected override void OnDealt(ICombatAgent owner, CombatAgent target)
    {
        if (!target.IsAlerted && owner is CombatAgent attacker)
            target.SetCurrentTarget(attacker);
    }
}
