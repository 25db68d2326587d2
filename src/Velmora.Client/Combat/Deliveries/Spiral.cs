/*
 * Computes its position afresh each tick from the spawn point, the aim direction taken at spawn
 * and the elapsed time. The distance grows evenly with speed, while angleCurve turns the whole
 * offset about the start; a curve that stays at 0 gives a straight line.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Flies outwards while it turns about its start.</summary>
public sealed class Spiral : EffectDelivery
{
    private static readonly Curve Straight = Curve.Constant(0);

    public float speed = 10;
    public float duration = 3;

    /// <summary>The degrees away from the aim, over its life from 0 to 1.</summary>
    public Curve angleCurve = Straight;
    public bool isPiercing;
    public bool isDestroyedOnCollider = true;

    private float _elapsed;
    private Vector3 _origin;
    private Vector3 _direction;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        (_elapsed, _origin, _direction) = (0, Node.Position, CalcRotation(targetPosition).Rotate(Vector3.UnitZ));
        Despawn(duration);
    }

    protected override void Tick()
    {
        _elapsed += GameTime.Delta;
        // The curve is read by share of life: with a duration of 3 and a speed of 10, after 1.5
        // seconds it is read at 0.5 and the node is 15 units out.
        var turn = Rotations.Yaw(angleCurve.Evaluate(_elapsed / duration));
        Node.Position = _origin + turn.Rotate(_direction * speed * _elapsed);
    }

    protected override void OnTouch(CombatAgent? victim) => Strike(victim, isPiercing, isDestroyedOnCollider);
}
