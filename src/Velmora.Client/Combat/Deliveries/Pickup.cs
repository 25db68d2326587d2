using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Something on the ground for a leader to walk over.</summary>
public sealed class Pickup : EffectDelivery
{
    /// <summary>At 0 it stays until something else removes it.</summary>
    public float duration;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (duration > 0)
            Despawn(duration);
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        if (victim?.GetComponent<CatController>() is null)
            return;

        MultiplyEffectModifier(victim.GetStat(CombatStat.ConsumableEffeciency));
        ApplyEffectToTarget(victim);
        Despawn();
    }
}
