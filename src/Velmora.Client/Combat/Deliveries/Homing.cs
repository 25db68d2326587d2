/*
 * Flies a projectile at a point fixed when it is launched, and ends it on a hit, a wall, the
 * ground or a time limit. OnSpawn stores the start, the goals and the working speed. After the
 * wait, each Tick first lets one of the two aim methods choose endPos and then has Advance move
 * towards it, so aiming must come before moving. Contacts arrive separately through OnTouch.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Hangs for a while, then flies to where its target was at the launch, straight or on a tilted arc.</summary>
public sealed class Homing : EffectDelivery
{
    private const float NearShare = 0.1f;

    /// <summary>Metres a second; on an arc, flights a second.</summary>
    public float speed = 10;
    public float maxTurnSpeed = 90;
    public float randomRadius;
    public float delay = 1;
    public float duration = 3;

    /// <summary>The share of the way that is left when it takes <see cref="modifySpeed"/> and flies straight.</summary>
    public float modifySpeedDistance;
    public float modifySpeed;
    public float modifymaxTurnSpeedDistance;
    public float modifymaxTurnSpeed;
    public float arcHeight = 5;

    /// <summary>The degrees by which the arc leans to the side.</summary>
    public float arcAngle;
    public bool isParabola;

    /// <summary>Whether it aims at the target's centre, or at a spot within <see cref="randomRadius"/> of that.</summary>
    public bool isHomingToTarget = true;
    public bool isDespawnOnTargetDeath = true;

    private float timeSinceLaunch;
    /// <summary>
    /// Despite its name, set only at launch: the target's centre then, plus any jitter. The
    /// slow-down and turn distances are measured to it, even while flying at _targetHitPos.
    /// </summary>
    private Vector3 enemyLastKnownPosition;
    private Vector3 startPos;
    private Vector3 endPos;
    /// <summary>
    /// A working copy, taken anew at each launch, so that modifySpeed does not overwrite the
    /// configured speed.
    /// </summary>
    private float _speed;
    private Vector3 _targetHitPos;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (target is not { } aim)
        {
            Despawn();
            return;
        }

        (startPos, _targetHitPos, timeSinceLaunch, _speed) = (Node.Position, aim.Center, 0, speed);
        Node.Rotation = CalcRotation(aim.Node);
        enemyLastKnownPosition = _targetHitPos + Jitter();
        // Counts from the launch, so the wait uses part of it: the defaults leave 3 - 1 = 2 s of
        // flight.
        DespawnWithDestroyEffect(duration);
    }

    protected override void Tick()
    {
        timeSinceLaunch += GameTime.Delta;
        var isTargetAlive = LivingTarget is not null;
        // Applies during the wait as well, and ends it without the destroy effect.
        if (!isTargetAlive && isDespawnOnTargetDeath)
        {
            Despawn();
            return;
        }
        // If the target is dead and the projectile may outlive it, the rest of the wait is
        // skipped.
        if (isTargetAlive && timeSinceLaunch < delay)
            return;

        if (IsWithin(enemyLastKnownPosition, modifymaxTurnSpeedDistance))
            maxTurnSpeed = modifymaxTurnSpeed;
        if (isTargetAlive && isHomingToTarget)
            AimAtTarget();
        else
            AimAtLastKnownPosition();
        Advance();
        BreakBelowGround();
    }

    /// <summary>
    /// A dodged or inaccurate hit ends it too, since ApplyEffectToTarget returns true for a miss;
    /// agents it cannot affect are passed through.
    /// </summary>
    protected override void OnTouch(CombatAgent? victim) => Strike(victim, isPiercing: false, breaksOnWalls: true);

    private Vector3 Jitter() => randomRadius > 0 ? Dice.InsideUnitSphere().Flat() * randomRadius : Vector3.Zero;

    /// <summary>
    /// With a start 20 m from the goal, a share of 0.1 holds below 2 m. A share of 0 never holds,
    /// which switches that change off.
    /// </summary>
    private bool IsWithin(Vector3 goal, float shareOfWay) =>
        Vector3.Distance(goal, Node.Position) < shareOfWay * Vector3.Distance(goal, startPos);

    private void AimAtTarget()
    {
        endPos = _targetHitPos;
        if (IsWithin(endPos, NearShare))
            Node.Rotation = CalcRotation(endPos);
        else
            TurnTowards(endPos + Jitter());
    }

    private void AimAtLastKnownPosition()
    {
        endPos = enemyLastKnownPosition;
        if (IsWithin(endPos, NearShare))
            TurnTowards(endPos);
    }

    /// <summary>
    /// Caps the turn of one frame: 90 a second over 0.02 s allows 1.8.
    /// </summary>
    private void TurnTowards(Vector3 point) =>
        Node.Rotation = Rotations.RotateTowards(Node.Rotation, CalcRotation(point), maxTurnSpeed * GameTime.Delta);

    private void Advance()
    {
        var isClosingIn = IsWithin(enemyLastKnownPosition, modifySpeedDistance);
        if (isClosingIn)
            _speed = modifySpeed;

        if (isParabola && !isClosingIn)
        {
            var way = endPos - startPos;
            var point = MathParabola.Parabola(Vector3.Zero, way, arcHeight, timeSinceLaunch * _speed);
            // The arc is built from the origin and leaned about the line of flight before startPos
            // is added. Both ends lie on that axis, so the lean moves only the bulge.
            Node.Position = startPos + Rotations.AngleAxis(arcAngle, way).Rotate(point);
        }
        else
        {
            // Points Forward at endPos whatever turn the aiming made, so the step below goes
            // straight there.
            Node.LookAt(endPos);
            MoveForward(_speed * GameTime.Delta);
        }
    }
}
