/*
 * Restores a share of the patient's own maximum health: 1000 health, modifier 1, share 0.1 and
 * healing stat 1.2 give 120.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Effects;

/// <summary>Heals the target, or the owner, by a share of its maximum health.</summary>
public sealed class HealPercentage : Effect
{
    public float healPercentage = 0.1f;
    public bool healOwner;
    public Node? HitVFX;

    public override void ApplyToTarget(in EffectParameter data)
    {
        var patient = healOwner ? data.owner : data.target;
        // A hit without a target heals nobody, even when healOwner is set.
        if (data.target is null || !patient.IsAlive())
            return;

        var amount = patient.MaxHealth * data.effectModifier * healPercentage;
        patient.TakeHeal(amount * patient.GetStat(CombatStat.HealingEffeciency), data.owner);
        patient.SpawnVFX(HitVFX, true);
    }
}
