using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Assets;

/// <summary>One sprite of a packed atlas.</summary>
/// <param name="Size">In canvas units, whatever the resolution it was drawn at.</param>
/// <param name="Pivot">As a fraction of the size, y up.</param>
/// <param name="Slice">The borders that do not stretch, in canvas units: left, top, right, bottom.</param>
public sealed record SpriteData(string Name, Vector2 Size, Vector2 Pivot, Vector4 Slice, float UnitsPerMetre)
{
    public int Page { get; init; }

    /// <summary>Where it lies on its page, in pixels from the top left.</summary>
    public Rect Pixels { get; init; }

    /// <inheritdoc cref="Rendering.Sprite.Painted"/>
    public Rect Painted { get; init; } = Rendering.Sprite.Whole;
}
