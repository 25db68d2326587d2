/*
 * Places one template at the hit, on the ground or at its exact height. TrySummon gets the first
 * chance at it, and only what it declines is spawned and handed to Launch with the attack's id.
 */
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Shell.Ui;
using Velmora.Engine.Templates;

namespace Velmora.Client.Combat.Effects;

/// <summary>Brings an object, an agent or a further delivery of the same attack to the place of the hit.</summary>
public sealed class Spawn : Effect
{
    [MainField]
    public Node? spawnObject;
    public bool isSpawnOnGround = true;
    public bool isLookingAtTarget;
    public float destroyAfter = -1;

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (data.owner is not { combatManager: var combat } || spawnObject is null)
            return;

        var position = isSpawnOnGround ? data.applyPosition.AtGroundLevel() : data.applyPosition;
        // Past this point the template was not summoned, so isLookingAtTarget and destroyAfter
        // have no bearing on a summoned one.
        if (combat.TrySummon(spawnObject, data.owner, position))
            return;

        // Without a target to look at, the template's own rotation is kept.
        var rotation =
            isLookingAtTarget && data.target is { } target
                ? position.CalcRotation(target.Node.Position)
                : spawnObject.LocalRotation;
        combat.Launch(
            combat.Spawn(spawnObject, position, rotation),
            data.owner,
            data.target,
            data.parentId,
            destroyAfter
        );
    }
}
