/*
 * Steers a delivery at its target's position after a delay, then along a remembered heading once
 * homing ends, striking what it touches. OnSpawn resets the state left from an earlier launch;
 * Tick advances timeSinceLaunch, which times the collider, the delay and the homing phase alike.
 * Losing LivingTarget ends the flight in each phase, even when the heading no longer depends on
 * it.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Chases the feet of its target for a while, and then flies on.</summary>
public sealed class Homing_V2 : EffectDelivery
{
    public float speed = 10;
    public float delay = 1;
    public float duration = 3;

    /// <summary>Counted from the launch; negative for its whole life.</summary>
    public float homingDuration = -1;
    public float interval;
    public bool isPiercing;
    public bool isDestroyedByObstacles = true;
    public bool isSpawnAtTargetPos;

    /// <summary>The seconds for which it touches nothing.</summary>
    public float activeColliderDelay;
    public Node? attackPreview;
    public float attackPreviewDestroyTime = 2;

    private readonly HitLog _affectedTargets = new();
    private float timeSinceLaunch;
    private Vector3 previousTrajectory;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (target is not { } aim)
        {
            Despawn();
            return;
        }

        if (attackPreview is not null)
        {
            var preview = _combatManager.Spawn(attackPreview, aim.Node.Position, Node.Rotation);
            _combatManager.Despawn(preview, attackPreviewDestroyTime);
        }
        if (isSpawnAtTargetPos)
            JumpTo(aim.Node.Position);
        (timeSinceLaunch, previousTrajectory) = (0, Vector3.Zero);
        // Reads timeSinceLaunch, so it must follow the reset; a time left from an earlier launch
        // could enable the collider at once.
        ArmWhenDue();
        _affectedTargets.Clear();
        DespawnWithDestroyEffect(duration);
    }

    protected override void Tick()
    {
        timeSinceLaunch += GameTime.Delta;
        ArmWhenDue();
        if (LivingTarget is not { } aim)
        {
            Despawn();
            return;
        }
        if (timeSinceLaunch < delay)
            return;

        // The delay counts towards homingDuration: 3 with a delay of 1 leaves about 2 seconds of
        // steering.
        if (homingDuration < 0 || timeSinceLaunch < homingDuration)
        {
            MoveTowards(aim.Node.Position, speed * GameTime.Delta);
            // Renewed after each homing step, so the last one stands when homing ends. The factor
            // puts the point far ahead: 0.2 units left to go become 200.
            previousTrajectory = (aim.Node.Position - Node.Position) * 1000;
        }
        else
            MoveTowards(Node.Position + previousTrajectory, speed * GameTime.Delta);
        BreakBelowGround();
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        if (victim is null || (IsEffectable(victim) && _affectedTargets.TryRecord(victim, interval)))
            Strike(victim, isPiercing, isDestroyedByObstacles);
    }

    private void ArmWhenDue()
    {
        if (activeColliderDelay > 0)
            GetComponent<Collider>()?.Enabled = timeSinceLaunch >= activeColliderDelay;
    }
}
