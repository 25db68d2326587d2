/*
 * Sets a zone down, on its target if asked, and hits agents from OnStay until its duration, its
 * hit limit or a first hit ends it; Tick only turns it.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A sword's sweep, a blast, a patch of fire: whatever hits everyone in a place.</summary>
public sealed class Area : Zone
{
    /// <summary>At 0 it stays until something else removes it.</summary>
    public float duration;
    public int maxAffectNumber = -1;
    public bool isDestroyOnTouch;
    /// <summary>
    /// Read only when duration is above 0.
    /// </summary>
    public bool isLookAtTarget;
    public bool isLookAtTargetFollow;
    public float isLookAtTargetFollow_Speed = 1;
    public bool isMoveToTarget;

    protected override void OnSpawn()
    {
        // Moved before the base launch, so that a start effect spawned at the node's position
        // appears at the target.
        if (isMoveToTarget && target is not null)
            JumpTo(target.Node.Position);
        base.OnSpawn();
        if (duration > 0)
        {
            Despawn(duration);
            if (isLookAtTarget && target is not null)
                Node.Rotation = CalcRotation(target.Node);
        }
        // Has to follow the base launch, which sets the modifier back to 1. Without an owner the
        // factor is 1.
        MultiplyEffectModifier(owner?.GetStat(CombatStat.AreaEffeciency) ?? 1);
    }

    protected override void Tick()
    {
        if (!isLookAtTargetFollow)
            return;

        target = LivingTarget ?? owner?.GetCurrentTarget();
        if (target is { } aim)
        {
            // At speed 1 and a frame of 0.02 s, this closes 2% of the remaining turn.
            var share = Scalar.Clamp01(isLookAtTargetFollow_Speed * GameTime.Delta);
            Node.Rotation = Quaternion.Lerp(Node.Rotation, CalcRotation(aim.Node), share);
        }
    }

    protected override void OnStay(CombatAgent? victim)
    {
        // The limit is tested first, so once it is reached this victim is not hit.
        if (HasReached(maxAffectNumber) || (TryHit(victim) && isDestroyOnTouch))
            Despawn();
    }
}
