/*
 * Restores health to the target by a product of both agents' values: ability 100, modifier 1,
 * multiplier 0.5 and a healing stat of 1.2 give 60.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>Heals by a multiple of the owner's ability.</summary>
public sealed class Heal : Effect
{
    public float multiplier;
    public Node? HitVFX;

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (data is not { owner: { } owner, target: { } target })
            return;

        target.SpawnVFX(HitVFX, false);
        target.TakeHeal(
            owner.Ability * data.effectModifier * multiplier * target.GetStat(CombatStat.HealingEffeciency),
            owner
        );
    }
}
