using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>The distance field of a disc. Stretched, it gives lines and blobs that are smooth at any size.</summary>
public static class Disc
{
    /// <summary>The width of the texture in diameters of the disc.</summary>
    public const float Margin = 1.5f;

    private const int Size = 64;

    public static Texture Field { get; } = new(Size, Size, Pixels) { IsSingleChannel = true };

    /// <summary>
    /// A line of the world with square ends, turned to face a camera that stands at <paramref name="eye"/>. A dot of
    /// <see cref="AddDot"/> rounds each of its ends, where lines that meet can share one.
    /// </summary>
    public static void AddLine(DrawList list, Vector3 from, Vector3 to, Vector3 eye, float width, Color color)
    {
        var sight = Vector3.Normalize(from + to - 2 * eye);
        var side = Vector3.Cross(to - from, sight);
        if (side.LengthSquared() < 1e-10f)
            return;

        side = Vector3.Normalize(side) * (width / 2 * Margin);
        list.UseTexture(Field);
        var first = list.AddVertex(from - side, new Vector2(0.5f, 0), color);
        list.AddVertex(from + side, new Vector2(0.5f, 1), color);
        list.AddVertex(to + side, new Vector2(0.5f, 1), color);
        list.AddVertex(to - side, new Vector2(0.5f, 0), color);
        list.AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>A round dot of the world as wide as a line, turned to face a camera that stands at <paramref name="eye"/>.</summary>
    public static void AddDot(DrawList list, Vector3 centre, Vector3 eye, float width, Color color)
    {
        var sight = centre - eye;
        var across = Vector3.Cross(sight, Vector3.UnitY);
        if (across.LengthSquared() < 1e-10f)
            across = Vector3.Cross(sight, Vector3.UnitZ);
        across = Vector3.Normalize(across) * (width / 2 * Margin);
        var up = Vector3.Normalize(Vector3.Cross(across, sight)) * across.Length();
        list.UseTexture(Field);
        var first = list.AddVertex(centre - across - up, Vector2.Zero, color);
        list.AddVertex(centre + across - up, Vector2.UnitX, color);
        list.AddVertex(centre + across + up, Vector2.One, color);
        list.AddVertex(centre - across + up, Vector2.UnitY, color);
        list.AddQuad(first, first + 1, first + 2, first + 3);
    }

    private static byte[] Pixels()
    {
        var pixels = new byte[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var offset = new Vector2(i % Size + 0.5f, i / Size + 0.5f) * 2 / Size - Vector2.One;
            pixels[i] = (byte)MathF.Round(Math.Clamp(1 - offset.Length() * Margin / 2, 0, 1) * 255);
        }
        return pixels;
    }
}
