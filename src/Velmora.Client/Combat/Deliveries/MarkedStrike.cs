/*
 * Fixes a strike position at spawn, shows the preview there, and later moves the node to it in one
 * jump. Subclasses supply the position through AimAt and the effect through OnArrival, and must
 * call CountDown from their own update, as nothing here does.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A delivery that marks a spot, waits, and then is there at once.</summary>
public abstract class MarkedStrike : EffectDelivery
{
    /// <summary>How far the spot may stray along each axis.</summary>
    public Vector3 randomPos;
    public float delay;
    public AttackPreview? attackPreview;
    public bool isLookAtTarget;
    public float destroyTimeOnArrival;

    private float _elapsed;
    private Vector3 _targetPos;
    private bool _hasArrived;

    protected abstract Vector3 AimAt(CombatAgent aim);

    protected abstract void OnArrival();

    protected void CountDown()
    {
        // The short circuit stops the clock after arrival, so OnArrival runs once per spawn even
        // while destroyTimeOnArrival keeps the node around.
        if (_hasArrived || (_elapsed += GameTime.Delta) <= delay)
            return;

        _hasArrived = true;
        JumpTo(_targetPos);
        OnArrival();
        Despawn(destroyTimeOnArrival);
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (target is not { } aim)
        {
            Despawn();
            return;
        }

        (_elapsed, _hasArrived, _targetPos) = (0, false, AimAt(aim) + Dice.InsideUnitSphere() * randomPos);
        ShowPreview(attackPreview, _targetPos, Quaternion.Identity);
        if (isLookAtTarget)
            Node.LookAt(aim.Node.Position);
    }
}
