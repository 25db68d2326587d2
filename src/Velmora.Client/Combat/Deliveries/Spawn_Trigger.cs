using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A lasting zone that also spawns objects. It does not initialise them, so they are no deliveries.</summary>
public sealed class Spawn_Trigger : Zone
{
    public List<Node> sceneObjectList = [];
    public Spawn_Timing spawnTiming;
    public float triggerTime;

    /// <summary>The hits after which its effects stop; its buffs and spawns go on.</summary>
    public int maxNumber = -1;

    public enum Spawn_Timing
    {
        OnStart,
        OnTouch,

        /// <summary>At its start, provided that the trigger time is above 0.</summary>
        OnTime,
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (spawnTiming == Spawn_Timing.OnStart || (spawnTiming == Spawn_Timing.OnTime && triggerTime > 0))
            SpawnObjects();
    }

    protected override void OnStay(CombatAgent? victim)
    {
        if (!HasReached(maxNumber))
            TryHit(victim);
    }

    protected override void OnAgentEntered()
    {
        if (spawnTiming == Spawn_Timing.OnTouch)
            SpawnObjects();
    }

    private void SpawnObjects()
    {
        foreach (var template in sceneObjectList)
            owner?.combatManager.Spawn(template, Node.Position, template.LocalRotation);
    }
}
