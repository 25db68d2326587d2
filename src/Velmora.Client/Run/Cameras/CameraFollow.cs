using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Cameras;

/// <summary>Moves a rig after its target, as far as the view stays within the room.</summary>
public sealed class CameraFollow : Component
{
    public Node? followTarget;

    /// <summary>The smoothing time in seconds; 0 for none.</summary>
    public float smoothSpeed = 0.125f;

    /// <summary>From the point looked at to the rig, in the rig's own axes.</summary>
    public Vector3 offset;

    /// <summary>The ground that the view is taken to cover, along x and z.</summary>
    public Vector2 viewSize = new(9.5f, 14);

    private (Vector2 Center, Vector2 Size) _bounds;
    private Vector3 _velocity;

    /// <summary>Starts from where the last bounds put it, so that a first room opens with a glide down to the team.</summary>
    public void Init(WorldBoundary? worldBoundary)
    {
        if (followTarget.IsAlive())
            Node.Position = DesiredPosition(followTarget);
        if (worldBoundary is not null)
            _bounds = (worldBoundary.center, worldBoundary.size);
    }

    protected override void OnLateUpdate()
    {
        if (!followTarget.IsAlive())
            return;

        var desired = DesiredPosition(followTarget);
        Node.Position =
            smoothSpeed > 0
                ? Smoothing.Damp(Node.Position, desired, ref _velocity, smoothSpeed, GameTime.Delta)
                : desired;
    }

    private Vector3 DesiredPosition(Node target)
    {
        var reach = Vector2.Max(_bounds.Size - viewSize, Vector2.Zero) / 2;
        var focus = Vector2.Clamp(target.Position.XZ(), _bounds.Center - reach, _bounds.Center + reach);
        return focus.OnGround(target.Position.Y) + Vector3.TransformNormal(offset, Node.LocalToWorld);
    }
}
