using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Jumps to the aim point after a wait, and hits there.</summary>
public sealed class Instant_Position : MarkedStrike
{
    /// <summary>Without it, the arrival hits the target wherever that has gone.</summary>
    public bool isHitOnContact;

    protected override Vector3 AimAt(CombatAgent aim) => targetPosition;

    protected override void Tick() => CountDown();

    protected override void OnArrival()
    {
        if (!isHitOnContact)
            ApplyEffectToTarget(target);
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        if (isHitOnContact)
            Strike(victim, isPiercing: true, breaksOnWalls: true);
    }
}
