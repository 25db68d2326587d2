/*
 * Spawns one weighted choice at this node on its first frame; an empty list spawns nothing.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Spawns one of several objects, chosen by weight, when it starts.</summary>
public sealed class SpawnChance : Component
{
    public List<SpawnObjectChance> spawnObjects = [];
    public CombatAgent ca = null!;

    protected override void OnFirstFrame()
    {
        if (spawnObjects.Count == 0)
            return;

        var left = Dice.Value * spawnObjects.Sum(choice => choice.weightedChance);
        // With weights 1 and 3, a Dice.Value of 0.5 gives 2; subtracting 1 leaves 1, subtracting 3
        // goes below zero and picks the second.
        var chosen = spawnObjects.Find(choice => (left -= choice.weightedChance) < 0) ?? spawnObjects[^1];
        ca.combatManager.Spawn(chosen.spawnedObject, Node.Position, Node.Rotation);
    }
}
