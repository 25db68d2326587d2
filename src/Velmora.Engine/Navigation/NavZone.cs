using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Navigation;

/// <summary>
/// Gives a patch of ground around its node an area. The node's own colliders then cut nothing out of the surface, so a
/// low rock can be solid to shots and still be open to fliers.
/// </summary>
public sealed class NavZone : Component
{
    [Field]
    public NavAreas Area { get; set; } = NavAreas.Hazard;

    /// <summary>Along the node's x and z.</summary>
    [Field]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Makes the patch a disc that is as wide as the size's x.</summary>
    [Field]
    public bool IsRound { get; set; }

    internal Shape Shape
    {
        get
        {
            var half = Size.OnGround() * Vector3.Abs(Node.WorldScale) / 2;
            return IsRound ? Shape.Sphere(Node.Position, half.X) : new Shape(Node.Position, Node.Rotation, half, 0);
        }
    }
}
