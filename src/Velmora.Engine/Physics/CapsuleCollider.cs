/*
 * Gives Collider's Shape an upright core segment and the radius around it.
 */
using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Physics;

/// <summary>A pill along its node's up axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Field]
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Field]
    public float Height { get; set; } = 2;

    private protected override Vector3 Dimensions => new(Radius, Height, 0);

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // The defaults at scale 1 give 2 / 2 - 0.5 = 0.5; a height below twice the radius gives 0,
        // a ball.
        return (new Vector3(0, MathF.Max(Height * scale.Y / 2 - radius, 0), 0), radius);
    }
}
