using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Particles;

namespace Velmora.Client.Run.Staging;

/// <summary>Trails a target, and shows its particles only while it is close.</summary>
public sealed class MoveToTarget : Component
{
    private const float CloseDistance = 1;

    public Node? followTarget;

    /// <summary>The longest step of one frame.</summary>
    public float smoothSpeed = 0.125f;
    public ParticleEmitter ps = null!;

    protected override void OnLateUpdate()
    {
        if (!followTarget.IsAlive())
            return;

        ps.Node.SetActive(Vector3.Distance(Node.Position, followTarget.Position) <= CloseDistance);
        Node.Position = Vectors.MoveTowards(Node.Position, followTarget.Position, smoothSpeed);
    }
}
