using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Physics;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    [Field]
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Vector3 Dimensions => Size;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}
