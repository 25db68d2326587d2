/*
 * Flies at the target's centre each tick, or straight ahead without a target unless onlyHitTarget
 * is set, until a touch or its duration ends it.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A shot that chases the centre of its target.</summary>
public sealed class Straight_Target : EffectDelivery
{
    public float speed = 10;
    public float duration = 6;
    public bool onlyHitTarget = true;
    public bool isPiercing;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        Despawn(duration);
    }

    protected override void Tick()
    {
        if (target is { } aim)
            MoveTowards(aim.Center, speed * GameTime.Delta);
        else if (onlyHitTarget)
            Despawn();
        else
            MoveForward(speed * GameTime.Delta);
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        // Here isPiercing has no say, and the shot is spent even if the effect is refused. In the
        // other branch a refused effect lets it fly on.
        if (onlyHitTarget)
        {
            if (victim is null || victim != target)
                return;
            ApplyEffectToTarget(victim);
            Despawn();
        }
        else if ((victim is null || ApplyEffectToTarget(victim)) && !isPiercing)
            Despawn();
    }
}
