/*
 * Runs through three phases in Tick: waiting for the delay, extending, then retracting, with
 * _hasArrived as the switch between the last two. Both a catch in OnTouch and reaching maxLen set
 * it, so the line also comes back empty. SetLength keeps the sprite and the tip collider in step
 * with _length, and the collider is enabled only while the line extends. Losing the owner or the
 * target despawns the hook in any phase.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A line that shoots out and reels its catch in, or its owner to a catch that is heavier.</summary>
public sealed class Hook : EffectDelivery
{
    private const float PreviewHeight = 0.1f;

    public float delay = 1;
    public float speed = 10;
    public float maxLen = 1;
    public bool isMovingWhileHooking;

    /// <summary>One metre of line lying along +z, which is stretched.</summary>
    public SpriteRenderer hookSprite = null!;

    /// <summary>The tip, on a child.</summary>
    public Collider hookCollider = null!;
    public AttackPreview? attackPreview;

    private float _elapsed;
    private float _height;
    private float _length;
    private bool _hasArrived;

    public CombatAgent? hookTarget
    {
        get => field.OrNull();
        set;
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        (hookTarget, _elapsed, _hasArrived, _height) = (null, 0, false, Node.Position.Y);
        hookCollider.Enabled = false;
        if (target is not { } aim)
        {
            Despawn();
            return;
        }

        Node.Rotation = CalcRotation(aim.Node);
        SetLength(0);
        ShowPreview(attackPreview, Node.Position with { Y = PreviewHeight }, Node.Rotation);
    }

    protected override void Tick()
    {
        if (!owner.IsAlive() || target is not { } aim)
        {
            Despawn();
            return;
        }
        if (_elapsed < delay)
        {
            _elapsed += GameTime.Delta;
            return;
        }

        if (isMovingWhileHooking)
        {
            Node.Rotation = CalcRotation(aim.Node, owner.Node);
            // Follows the owner over the ground but keeps the height noted at spawn.
            Node.Position = owner.Node.Position with { Y = _height };
        }
        if (_hasArrived)
            Retract(owner, speed * GameTime.Delta);
        else
            Extend(speed * GameTime.Delta);
    }

    protected override void OnTouch(CombatAgent? victim)
    {
        // A refused effect leaves the line extending, so it can pass one agent and still catch
        // another.
        if (!ApplyEffectToTarget(victim))
            return;

        hookTarget = victim;
        owner.OrNull()?.SetCurrentTarget(victim);
        _hasArrived = true;
        hookCollider.Enabled = false;
    }

    private void Extend(float step)
    {
        SetLength(MathF.Min(_length + step, maxLen));
        _hasArrived = _length >= maxLen;
        hookCollider.Enabled = !_hasArrived;
    }

    private void Retract(ICombatAgent angler, float step)
    {
        SetLength(_length - step);
        // Only a strictly lighter owner is moved, so equal masses pull the catch. That is set
        // below the tip, which is why SetLength has to move the tip first.
        if (hookTarget is { } caught)
        {
            // What has no body has no mass either, but is rooted to its spot.
            if (angler.Mass < caught.Mass || !caught.HasPhysics)
                angler.Node.Position = Vectors.MoveTowards(angler.Node.Position, caught.Center.Flat(), step);
            else
                caught.Node.Position = hookCollider.Node.Position.Flat();
        }
        // The length has to pass below zero: 0.3 with steps of 0.2 goes to 0.1, then to -0.1, and
        // ends there.
        if (_length >= 0)
            return;

        // Passes null when the line came back empty.
        angler.SetCurrentTarget(hookTarget);
        Despawn();
    }

    private void SetLength(float length)
    {
        _length = length;
        hookSprite.Node.LocalScale = hookSprite.Node.LocalScale with { Z = MathF.Max(length, 0) };
        hookCollider.Node.LocalPosition = Vector3.UnitZ * length;
    }
}
