using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Hits its target, or its owner, in the moment of its launch.</summary>
public sealed class Instant : EffectDelivery
{
    public bool isSelf;

    /// <summary>When above 0, a target farther than this from the owner is not hit.</summary>
    public float attackMaxRange = -1;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (isSelf)
            ApplyEffectToTarget(owner as CombatAgent);
        else if (target is { } victim && IsInRange(victim))
            ApplyEffectToTarget(victim);
        Despawn();
    }

    private bool IsInRange(CombatAgent victim) =>
        attackMaxRange <= 0 || Vector3.Distance((owner?.Node ?? Node).Position, victim.Node.Position) <= attackMaxRange;
}
