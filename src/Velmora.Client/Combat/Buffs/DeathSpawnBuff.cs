/*
 * Waits for the bearer's death while the buff runs, then places each template where the bearer
 * stood; if the buff ends first, nothing appears.
 */
using Velmora.Client.Combat.Deliveries;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Leaves objects, agents or deliveries of the owner's where the bearer dies.</summary>
public abstract class DeathSpawnBuff : Buff
{
    protected abstract Node[] Templates { get; }

    protected sealed override void Apply() => WatchDeath(OnDeath);

    private void OnDeath()
    {
        var (combat, position) = (Target.combatManager, Target.Node.Position);
        foreach (var template in Templates)
        {
            // Only a template that TrySummon declines is spawned here and launched for the owner.
            if (!combat.TrySummon(template, Owner, position))
                combat.Launch(combat.Spawn(template, position, template.LocalRotation), Owner, Target);
        }
    }
}
