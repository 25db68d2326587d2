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

    /// <summary>A line of the world with round ends, turned to face a camera that stands at <paramref name="eye"/>.</summary>
    public static void AddLine(DrawList list, Vector3 from, Vector3 to, Vector3 eye, float width, Color color)
    {
        var sight = Vector3.Normalize(from + to - 2 * eye);
        var side = Vector3.Cross(to - from, sight);
        if (side.LengthSquared() < 1e-10f)
            return;

        side = Vector3.Normalize(side) * (width / 2 * Margin);
        var cap = Vector3.Cross(sight, side);
        ReadOnlySpan<Vector3> stations = [from - cap, from, to, to + cap];
        ReadOnlySpan<float> along = [0, 0.5f, 0.5f, 1];
        list.UseTexture(Field);
        for (var i = 0; i < stations.Length; i++)
        {
            var left = list.AddVertex(stations[i] - side, new Vector2(along[i], 0), color);
            list.AddVertex(stations[i] + side, new Vector2(along[i], 1), color);
            if (i > 0)
                list.AddQuad(left - 2, left - 1, left + 1, left);
        }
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
