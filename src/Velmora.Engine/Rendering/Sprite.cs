using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>A picture inside a texture.</summary>
public sealed class Sprite : Asset
{
    public required Texture Texture { get; init; }

    /// <summary>Its place in the texture, from 0 to 1, measured from the top left.</summary>
    public required Rect Uv { get; init; }

    /// <summary>Its size in canvas units.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>From 0 to 1, measured from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The borders that keep their size when it is stretched: left, top, right, bottom, in canvas units.</summary>
    public Vector4 Slice { get; init; }

    public float UnitsPerMetre { get; init; } = 100f;

    /// <summary>
    /// The part of it that holds any paint, from 0 to 1 and from its bottom left. The world draws only this part: a
    /// puff of smoke or a spark leaves much of its box empty, and a software renderer pays for every pixel of it.
    /// </summary>
    public Rect Painted { get; init; } = Whole;

    public static Rect Whole { get; } = new(0, 0, 1, 1);
}
