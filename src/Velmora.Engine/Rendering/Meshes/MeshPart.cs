using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>One primitive of a mesh, or a row of equal ones.</summary>
[TemplateData]
public sealed class MeshPart
{
    public MeshShape shape;
    public Vector3 size = Vector3.One;

    /// <summary>The middle of its underside.</summary>
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;

    /// <summary>The width and depth of the top as shares of the base: (0, 0) makes a spire, (1, 0) a roof.</summary>
    public Vector2 taper = Vector2.One;

    /// <summary>Of a plane: the size of what lies on its middle and hides it, so that it need not be drawn there.</summary>
    public Vector3 covered;

    /// <summary>Of a cylinder or sphere.</summary>
    public int sides = 20;

    public Color color = Color.White;

    /// <summary>The sub-mesh that it goes into, which is the index of its material on the renderer.</summary>
    public int material;

    /// <summary>The top's own sub-mesh, when it differs.</summary>
    public int? topMaterial;

    /// <summary>The top's own colour, when it differs.</summary>
    public Color? topColor;

    /// <summary>The metres after which the texture repeats; 0 stretches it once over each face.</summary>
    public float tile;

    /// <summary>How many copies stand in a row, each <see cref="step"/> from the one before.</summary>
    public int count = 1;

    public Vector3 step;
}
