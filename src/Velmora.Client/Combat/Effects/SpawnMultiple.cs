/*
 * Works out one place from spawnType, then brings every template there. ChoosePlace gives the
 * position and the parent, or null when the agent it needs is missing, and then nothing is
 * spawned. Each template is first offered to TrySummon; the rest are spawned under the parent and
 * launched.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;

namespace Velmora.Client.Combat.Effects;

/// <summary>Brings several objects, agents or deliveries to the hit, to the target or to the owner.</summary>
public sealed class SpawnMultiple : Effect
{
    public Node[] spawnObjects = [];
    public DeliverPositions spawnType = DeliverPositions.onGround;
    public bool isFollowOwnerLookDirection;
    public float destroyAfter = -1;

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (
            data.owner is not { combatManager: var combat } owner
            || ChoosePlace(data, owner) is not var (position, parent)
        )
            return;

        foreach (var template in spawnObjects)
        {
            // A summoned template skips only its own spawn; the loop goes on with the next one,
            // and the parent plays no part in summoning.
            if (combat.TrySummon(template, owner, position))
                continue;

            var instance = combat.Spawn(template, position, template.LocalRotation, parent);
            instance.Position = position;
            if (isFollowOwnerLookDirection)
                instance.MirrorLike(owner);
            combat.Launch(instance, owner, data.target, lifetime: destroyAfter);
        }
    }

    /// <summary>
    /// The first two cases need no target. A dead owner fails its guard and a missing target fails
    /// its pattern, so both fall to the last case: atTarget without a target gives null, and
    /// ApplyToTarget returns.
    /// </summary>
    private (Vector3 Position, Node? Parent)? ChoosePlace(in EffectParameter data, ICombatAgent owner) =>
        (spawnType, data.target.OrNull()) switch
        {
            (DeliverPositions.onGround, _) => (data.applyPosition.AtGroundLevel(), null),
            (DeliverPositions.atPosition, _) => (data.applyPosition, null),
            (DeliverPositions.attachedToOwner, _) when owner.IsAlive() => (owner.Node.Position, owner.Node),
            (DeliverPositions.attachedToTarget, { } target) => (target.EffectPosition.Position, target.Node),
            (DeliverPositions.attachedToTargetOrigin, { } target) => (
                target.Node.Position,
                target.AgentHolder?.Node ?? target.Node
            ),
            (DeliverPositions.atTarget, { } target) => (target.EffectPosition.Position, null),
            _ => null,
        };
}
