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
    /// The middle of a line of the world, turned to face a camera that stands at <paramref name="eye"/>. Its round ends
    /// are added apart, by <see cref="AddLineEnds"/> with what this returns, so that the ends of many lines can be
    /// drawn together after their middles. Returns -1, adding nothing, for a line seen end on.
    /// </summary>
    public static int AddLine(DrawList list, Vector3 from, Vector3 to, Vector3 eye, float width, Color color)
    {
        var sight = Vector3.Normalize(from + to - 2 * eye);
        var side = Vector3.Cross(to - from, sight);
        if (side.LengthSquared() < 1e-10f)
            return -1;

        side = Vector3.Normalize(side) * (width / 2 * Margin);
        var cap = Vector3.Cross(sight, side);
        ReadOnlySpan<Vector3> stations = [from - cap, from, to, to + cap];
        ReadOnlySpan<float> along = [0, 0.5f, 0.5f, 1];
        list.UseTexture(Field);
        var first = list.AddVertex(stations[0] - side, new Vector2(along[0], 0), color);
        list.AddVertex(stations[0] + side, new Vector2(along[0], 1), color);
        for (var i = 1; i < stations.Length; i++)
        {
            list.AddVertex(stations[i] - side, new Vector2(along[i], 0), color);
            list.AddVertex(stations[i] + side, new Vector2(along[i], 1), color);
        }
        list.AddQuad(first + 2, first + 3, first + 5, first + 4);
        return first;
    }

    /// <summary>The round ends of a line whose middle <see cref="AddLine"/> added, with the state that it had then.</summary>
    public static void AddLineEnds(DrawList list, int first)
    {
        if (first < 0)
            return;
        list.UseTexture(Field);
        list.AddQuad(first, first + 1, first + 3, first + 2);
        list.AddQuad(first + 4, first + 5, first + 7, first + 6);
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
