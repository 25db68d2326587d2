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

    /// <summary>
    /// Fills a circle about the origin of (x, z), taken to the world by <paramref name="placement"/>, whose largest scale
    /// is <paramref name="scale"/>. It is cut from the distance field of a disc, with two triangles.
    /// </summary>
    /// <param name="pixel">The size of a pixel there, which the field's edge is smoothed over anyway.</param>
    public static void FillCircle(
        DrawList list,
        in Matrix4x4 placement,
        float radius,
        float scale,
        Color color,
        float blur,
        float pixel
    )
    {
        if (radius <= 0 || scale <= 0)
            return;

        var reach = MathF.Min(radius + (blur / 2 + pixel) / scale, radius * Disc.Margin);
        var far = reach / (2 * radius * Disc.Margin);
        var softness = list.State.EdgeSoftness;
        list.State.EdgeSoftness = Softness(blur, pixel, radius * scale);
        list.AddQuad(
            Disc.Field,
            OnGround(-reach, -reach, placement),
            OnGround(reach, -reach, placement),
            OnGround(reach, reach, placement),
            OnGround(-reach, reach, placement),
            new Vector2(0.5f - far),
            new Vector2(0.5f + far),
            color
        );
        list.State.EdgeSoftness = softness;
    }

    /// <summary>
    /// Draws a line round the inside of a polygon: a strip across the middle of the disc's distance field, which fades
    /// out on either side, with two triangles to a side.
    /// </summary>
    /// <param name="pixel">The size of a pixel there, which the field's edge is smoothed over anyway.</param>
    public static void Stroke(
        DrawList list,
        ReadOnlySpan<Vector2> corners,
        Color color,
        float width,
        float blur,
        float pixel
    )
    {
        // Half the line's width to where the fading is half way, about its middle; the strip ends where it is faded out.
        var (middle, half) = (-width / 2, (width + blur) / 2);
        var reach = MathF.Min(half + blur / 2 + pixel, half * Disc.Margin);
        var far = reach / (2 * half * Disc.Margin);
        var softness = list.State.EdgeSoftness;
        list.State.EdgeSoftness = Softness(blur, pixel, half);
        list.UseTexture(Disc.Field);
        var first = list.Vertices.Length;
        var turn = Turn(corners);
        for (var i = 0; i < corners.Length; i++)
        {
            var outwards = Mitre(corners, i) * turn;
            var inner = corners[i] + outwards * (middle - reach);
            var outer = corners[i] + outwards * (middle + reach);
            list.AddVertex(new Vector3(inner.X, 0, inner.Y), new Vector2(0.5f, 0.5f - far), color);
            list.AddVertex(new Vector3(outer.X, 0, outer.Y), new Vector2(0.5f, 0.5f + far), color);

            var (here, next) = (first + 2 * i, first + 2 * ((i + 1) % corners.Length));
            list.AddQuad(here, here + 1, next + 1, next);
        }
        list.State.EdgeSoftness = softness;
    }

    /// <summary>
    /// The extra smoothing of a field's edge, in field values, that fades it out over <paramref name="blur"/> in all:
    /// the field falls by a half over <paramref name="half"/>, and the shader smooths over a pixel of its own.
    /// </summary>
    private static float Softness(float blur, float pixel, float half) =>
        Math.Clamp(MathF.Max(blur - pixel, 0) / 4 / half, 0, 1);

    private static Vector3 OnGround(float x, float z, in Matrix4x4 placement) =>
        Vector3.Transform(new Vector3(x, 0, z), placement) with
        {
            Y = 0,
        };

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
