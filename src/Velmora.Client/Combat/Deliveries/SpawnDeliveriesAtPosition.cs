using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Jumps to where its target stood after a wait, and launches further deliveries there.</summary>
public sealed class SpawnDeliveriesAtPosition : MarkedStrike
{
    public Node[] spawnDeliveries = [];

    protected override Vector3 AimAt(CombatAgent aim) => aim.Node.Position;

    protected override void OnFixedStep()
    {
        if (IsLaunched)
            CountDown();
    }

    protected override void OnArrival()
    {
        foreach (var template in spawnDeliveries)
            _combatManager.Launch(_combatManager.Spawn(template, Node.Position, template.LocalRotation), owner, target);
        ApplyEffectToTarget(target);
    }
}
