using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Launches groups of further deliveries at set times, and is gone after the last.</summary>
public abstract class Volley : Delivery
{
    /// <summary>Without one, its own place.</summary>
    public Node? spawnPoint;

    /// <summary>Turns each delivery after its launch, so that a straight shot flies that way instead of at the target.</summary>
    public bool isSpawnRotationBasedOnSpawnPoint;
    public List<DelayedDelivery> delays = [];

    /// <summary>Makes the agent on its own node the owner, until it is initialised with another.</summary>
    public bool overrideOwner;

    private readonly List<DelayedDelivery> _delaysLeft = [];

    protected float Elapsed { get; private set; }
    protected Node SpawnPoint => spawnPoint ?? Node;

    protected void LaunchDue(Vector3 aimPoint, Quaternion heading)
    {
        Elapsed += GameTime.Delta;
        for (var i = 0; i < _delaysLeft.Count; i++)
        {
            var group = _delaysLeft[i];
            if (group.time >= Elapsed)
                continue;

            _delaysLeft.RemoveAt(i--);
            foreach (var template in group.delivery)
            {
                var launched = _combatManager.Spawn(template, SpawnPoint.Position, template.Node.LocalRotation);
                launched.Init(owner, target, aimPoint, "");
                if (isSpawnRotationBasedOnSpawnPoint)
                    launched.Node.Rotation = heading;
            }
        }
        if (_delaysLeft.Count == 0)
            Despawn();
    }

    protected override void OnCreated()
    {
        if (overrideOwner && GetComponent<CombatAgent>() is { } agent)
            owner = agent;
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        Elapsed = 0;
        _delaysLeft.Clear();
        _delaysLeft.AddRange(delays);
    }
}
