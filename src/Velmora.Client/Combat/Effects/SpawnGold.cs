/*
 * Spawns the loot node at the hit, then sets up its particle emitter.
 */
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Particles;

namespace Velmora.Client.Combat.Effects;

/// <summary>Scatters coins at the place of the hit.</summary>
public sealed class SpawnGold : Effect
{
    private const int MostCoins = 10;

    public Node goldLoot = null!;
    public bool isSpawnOnGround = true;

    public override void ApplyToTarget(in EffectParameter data)
    {
        if (data.owner is not { combatManager: var combat })
            return;

        var position = isSpawnOnGround ? data.applyPosition.AtGroundLevel() : data.applyPosition;
        // The node is spawned before the emitter is looked for, so a template without one still
        // appears, only without the coin limit and the floor.
        if (combat.Spawn(goldLoot, position, goldLoot.LocalRotation).GetComponent<ParticleEmitter>() is not { } coins)
            return;

        coins.maxParticles = MostCoins;
        coins.Floor = combat.environmentFloor;
    }
}
