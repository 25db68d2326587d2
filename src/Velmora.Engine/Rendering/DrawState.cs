using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>What a <see cref="DrawList"/> applies to each vertex that is added to it.</summary>
public struct DrawState
{
    public Matrix4x4 Transform;

    /// <summary>Multiplies every colour.</summary>
    public Color Tint;

    /// <summary>Paints the shape over in this colour, by the share given in its alpha.</summary>
    public Color Flash;

    /// <summary>From 0, whole, to 1, eaten away by noise.</summary>
    public float Dissolve;

    /// <summary>Adds light in place of covering. It does not break a batch.</summary>
    public bool Additive;

    /// <summary>
    /// For a distance-field texture: the value at which the shape ends. 0.5 is the true edge; less makes the shape
    /// bolder, which is also how an outline is drawn.
    /// </summary>
    public float Edge;

    /// <summary>For a distance-field texture: extra blur of the edge, in field values, for shadows and glows.</summary>
    public float EdgeSoftness;

    public DepthMode Depth;

    /// <summary>
    /// For a distance field whose depth is written: blends it whole and writes no depth, for pieces that lie on a
    /// core which writes it already, such as the round ends of a line.
    /// </summary>
    public bool BlendsOnly;

    /// <inheritdoc cref="Vertex.DepthPull"/>
    public float DepthPull;

    public Lean Lean;

    public static DrawState Default =>
        new()
        {
            Transform = Matrix4x4.Identity,
            Tint = Color.White,
            Edge = 0.5f,
        };
}
