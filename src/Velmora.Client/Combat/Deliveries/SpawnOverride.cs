/*
 * Works through SpawnObjectList in fixed steps, spawning each entry once its delay has passed and
 * removing it. The list is thus used up, and the node is destroyed in the step that finds or
 * leaves it empty.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Spawns objects by a timetable, and then destroys its own node.</summary>
public sealed class SpawnOverride : Component
{
    public List<SpawnObject> SpawnObjectList = [];
    public CombatAgent ca = null!;

    private float _time;

    protected override void OnFixedStep()
    {
        _time += GameTime.Delta;
        for (var i = 0; i < SpawnObjectList.Count; i++)
        {
            var entry = SpawnObjectList[i];
            if (entry.delay >= _time)
                continue;

            // Stepping i back offsets the shift of the later entries; otherwise the next one would
            // be skipped in this pass.
            SpawnObjectList.RemoveAt(i--);
            var place = entry.spawnedTransform ?? Node;
            foreach (var template in entry.spawnedObjects)
            {
                var instance = ca.combatManager.Spawn(template, place.Position, place.Rotation);
                if (entry.destroyTime > 0)
                    ca.combatManager.Despawn(instance, entry.destroyTime);
            }
        }
        if (SpawnObjectList.Count == 0)
            Node.Destroy();
    }
}
