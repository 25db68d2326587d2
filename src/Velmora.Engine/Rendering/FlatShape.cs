using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>Draws polygons that lie on the ground, given as (x, z) corners, with edges that fade out.</summary>
public static class FlatShape
{
    /// <summary>Fills a polygon whose corners can all be seen from its first, grown by <paramref name="spread"/>.</summary>
    public static void Fill(DrawList list, ReadOnlySpan<Vector2> corners, Color color, float spread, float blur)
    {
        var first = AddBands(list, corners, [(spread - blur / 2, color), (spread + blur / 2, color with { A = 0 })]);
        for (var i = 2; i < corners.Length; i++)
            list.AddTriangle(first, first + 2 * (i - 1), first + 2 * i);
    }

    /// <summary>Draws a line round the inside of a polygon.</summary>
    public static void Stroke(DrawList list, ReadOnlySpan<Vector2> corners, Color color, float width, float blur)
    {
        var clear = color with { A = 0 };
        AddBands(list, corners, [(-width - blur, clear), (-width, color), (0, color), (blur, clear)]);
    }

    /// <summary>Joins copies of the outline, each moved outwards by its offset. Returns the first vertex.</summary>
    private static int AddBands(DrawList list, ReadOnlySpan<Vector2> corners, ReadOnlySpan<(float, Color)> rings)
    {
        list.UseTexture(null);
        var first = list.Vertices.Length;
        var turn = Turn(corners);
        for (var i = 0; i < corners.Length; i++)
        {
            var outwards = Mitre(corners, i) * turn;
            foreach (var (offset, color) in rings)
            {
                var at = corners[i] + outwards * offset;
                list.AddVertex(new Vector3(at.X, 0, at.Y), default, color);
            }

            var here = first + i * rings.Length;
            var next = first + (i + 1) % corners.Length * rings.Length;
            for (var ring = 0; ring + 1 < rings.Length; ring++)
                list.AddQuad(here + ring, here + ring + 1, next + ring + 1, next + ring);
        }
        return first;
    }

    private static float Turn(ReadOnlySpan<Vector2> corners)
    {
        var area = 0f;
        for (var i = 2; i < corners.Length; i++)
            area += Vector2.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area < 0 ? -1 : 1;
    }

    /// <summary>The step from a corner that moves both of its sides one unit to their right.</summary>
    private static Vector2 Mitre(ReadOnlySpan<Vector2> corners, int index)
    {
        var before = RightOf(corners[index] - corners[(index + corners.Length - 1) % corners.Length]);
        var after = RightOf(corners[(index + 1) % corners.Length] - corners[index]);
        return (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.25f);
    }

    private static Vector2 RightOf(Vector2 side) =>
        side == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(side.Y, -side.X));
}
