/*
 * Flies an arc that is recomputed each tick from the fixed start to the target's present position,
 * so a moving target bends it. Tick first checks for a living target, then for the distance limit,
 * and only then calls Fly, so the limit takes effect in the tick after it is passed. The effect is
 * applied on arrival, or through OnTouch when isTriggerOnly is set.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A lob whose arc follows its target, and so always ends on it.</summary>
public sealed class Parabola_Target : EffectDelivery
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>Flights a second.</summary>
    public float speed = 10;
    public float arcHeight = 5;
    public float despawnTime = -1;
    public float despawnDistanceTravelled = -1;
    public bool fixedAngle;
    public bool randomAngle;
    public float angleAmount;

    /// <summary>Whether the target is hit even when the flight ends for its length.</summary>
    public bool deliverOnAutoDestroy;

    /// <summary>Hits by contact instead of on arrival.</summary>
    public bool isTriggerOnly;
    public DeliverPositions deliverPositions = DeliverPositions.attachedToTargetOrigin;

    private float _elapsed;
    private Vector3 _startPos;
    private float _totalDistanceTravelled;
    private bool _hasArrived;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        (_elapsed, _startPos, _totalDistanceTravelled, _hasArrived) = (0, Node.Position, 0, false);
        if (target is { } aim && (randomAngle || fixedAngle))
            Node.Rotation = CalcRotation(aim.Node) * Swerve(angleAmount, randomAngle);
        if (despawnTime > 0)
            DespawnWithDestroyEffect(despawnTime);
    }

    protected override void Tick()
    {
        if (LivingTarget is not { } victim)
            Despawn();
        else if (despawnDistanceTravelled > 0 && _totalDistanceTravelled >= despawnDistanceTravelled)
        {
            if (deliverOnAutoDestroy)
                ApplyEffectToTarget(victim);
            DespawnWithDestroyEffect();
        }
        else
        {
            if (!_hasArrived)
                Fly(victim);
            // Fly may just have despawned this delivery, so the ground check depends on
            // IsLaunched.
            if (IsLaunched)
                BreakBelowGround();
        }
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        if (isTriggerOnly)
            Strike(victim, isPiercing: false, breaksOnWalls: true);
    }

    private void Fly(CombatAgent victim)
    {
        _elapsed += GameTime.Delta;
        var aim = deliverPositions == DeliverPositions.attachedToTargetOrigin ? victim.Node.Position : victim.Center;
        // The flight time is 1 / speed whatever the distance: a speed of 10 completes it in 0.1
        // seconds, 0.5 in 2 seconds.
        var progress = Scalar.Clamp01(_elapsed * speed);
        // Covers only a share of the gap to the arc, so the node trails it early on: half the gap
        // at progress 0.5, all of it at 1, where the arc ends on the aim.
        var next = Vector3.Lerp(Node.Position, MathParabola.Parabola(_startPos, aim, arcHeight, progress), progress);
        _totalDistanceTravelled += Vector3.Distance(Node.Position, next);
        Node.Position = next;
        _hasArrived = Vector3.Distance(next, aim) <= ArrivalDistance;
        // With isTriggerOnly the node stops here and waits for a contact, as _hasArrived keeps
        // Tick from calling Fly again.
        if (!_hasArrived || isTriggerOnly)
            return;

        ApplyEffectToTarget(victim);
        Despawn();
    }
}
