using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Keeps a node turned towards the target of its delivery.</summary>
public sealed class SetRotation : Component
{
    public Node? lookTarget;

    protected override void OnUpdate()
    {
        // Read anew each frame: a pooled delivery has only one first frame, but a new target for each use.
        lookTarget = GetComponent<Delivery>()?.target?.Node ?? lookTarget.OrNull();
        if (lookTarget is not null && (lookTarget.Position - Node.Position).Flat() is { } way && way != default)
            Node.Rotation = Rotations.Yaw(way.Yaw());
    }
}
