using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Flies out and comes back to its owner. When it pierces, it hits on both ways.</summary>
public class Boomerang : EffectDelivery
{
    private const float CatchDistance = 0.1f;
    private static readonly Curve OutAndBack = Curve.Parse("0: 1, 0.5: 0 inOutSine, 1: 1 inOutSine");

    public float speed = 10;

    /// <summary>The share of the speed over the flight, whose turning point is at 0.5.</summary>
    public Curve speedCurve = OutAndBack;
    public float returnTime = 1;
    public bool isPiercing;

    private float _elapsed;

    protected virtual bool BreaksOnWalls => true;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        _elapsed = 0;
        if (owner.IsAlive() && target is { } aim)
            Node.Rotation = CalcRotation(aim.Node, owner.Node);
        else
            Despawn();
    }

    protected override void Tick()
    {
        if (!owner.IsAlive())
        {
            Despawn();
            return;
        }

        var step = speedCurve.Evaluate(_elapsed / (2 * returnTime)) * speed * GameTime.Delta;
        var isOutbound = _elapsed < returnTime;
        _elapsed += GameTime.Delta;
        if (isOutbound)
        {
            MoveForward(step);
            return;
        }

        MoveTowards(owner.Center, step);
        if (Vector3.Distance(Node.Position, owner.Center) <= CatchDistance)
            Despawn();
    }

    protected override void OnTouch(CombatAgent? victim) => Strike(victim, isPiercing, BreaksOnWalls);
}
