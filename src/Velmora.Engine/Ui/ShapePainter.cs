using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>
/// Draws rounded rectangles, cut from a distance field where they are round enough and otherwise as rings of vertices,
/// with a fringe one pixel wide that fades out for a smooth edge.
/// </summary>
internal readonly struct ShapePainter(DrawList list, float pixel)
{
    private const int MostSteps = 16;

    /// <summary>Where the disc's field is solid.</summary>
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// In pixels: a rounder corner is cut from a distance field, whose edge the field has room to smooth only past this.
    /// </summary>
    private const float SmallestFieldRadius = 2;

    /// <summary>In pixels: how far past the edge a shape cut from a field reaches, for its smoothing.</summary>
    private const float FieldFringe = 1;

    // For each number of steps to a corner, the directions of a quarter turn.
    private static readonly Vector2[][] Quarters =
    [
        .. Enumerable
            .Range(0, MostSteps + 1)
            .Select(steps => Enumerable.Range(0, steps + 1).Select(i => Direction(i / MathF.Max(1, steps))).ToArray()),
    ];

    public void Fill(RoundedRect shape, Color color) => Fill(shape, color, color);

    public void Fill(RoundedRect shape, Color top, Color bottom)
    {
        if (shape.Rect.IsEmpty || (top.A <= 0 && bottom.A <= 0))
            return;

        if (shape.Radius >= SmallestFieldRadius * pixel)
        {
            FillFromField(shape, top, bottom);
            return;
        }

        // Square boxes are backgrounds that meet the screen's edge or each other, where a fringe would show as a seam.
        var fringe = shape.Radius > 0 ? pixel / 2 : 0;
        var outline = Begin(shape);
        var solid = Ring(shape.Inset(fringe), outline, top, bottom);
        for (var i = 1; i < outline.Count - 1; i++)
            list.AddTriangle(solid, solid + i, solid + i + 1);
        if (fringe > 0)
            Join(solid, Ring(shape.Inset(-fringe), outline, top.WithAlpha(0), bottom.WithAlpha(0)), outline);
    }

    /// <summary>A line along the inside of the shape's edge.</summary>
    public void Stroke(RoundedRect shape, float width, Color color)
    {
        if (shape.Rect.IsEmpty || width <= 0 || color.A <= 0)
            return;

        if (StrokeFromField(shape, width, color))
            return;

        var (outline, clear, fringe) = (Begin(shape), color.WithAlpha(0), MathF.Min(pixel, width) / 2);
        var outside = Ring(shape.Inset(-fringe), outline, clear, clear);
        var outer = Ring(shape.Inset(fringe), outline, color, color);
        var inner = Ring(shape.Inset(width - fringe), outline, color, color);
        Join(outside, outer, outline);
        Join(outer, inner, outline);
        Join(inner, Ring(shape.Inset(width + fringe), outline, clear, clear), outline);
    }

    /// <summary>
    /// Draws the line as one strip of the outline across the middle of the disc's field, which fades out on either side
    /// as a fringe would: a third of the triangles of rings. The strip's inner side must keep a rounding of its own, so
    /// a line that is wide for its corners is left to the rings, and then this draws nothing and says so.
    /// </summary>
    private bool StrokeFromField(RoundedRect shape, float width, Color color)
    {
        var half = width / 2;
        var reach = MathF.Min(half + FieldFringe * pixel, half * Disc.Margin);
        if (shape.Radius < half + reach)
            return false;

        var outline = Begin(shape);
        var far = reach / (2 * half * Disc.Margin);
        var outer = Ring(shape.Inset(half - reach), outline, color, color, new Vector2(0.5f, 0.5f - far));
        var inner = Ring(shape.Inset(half + reach), outline, color, color, new Vector2(0.5f, 0.5f + far));
        Join(outer, inner, outline);
        return true;
    }

    /// <summary>Covers an area except for a hole, whose edge is blurred over <paramref name="softness"/>.</summary>
    public void FillAround(Rect area, RoundedRect hole, float softness, Color color)
    {
        // The outer ring is square, so its corners cannot be merged the way the hole's would be.
        var (outline, clear) = (Begin(hole) with { MergesX = false, MergesY = false }, color.WithAlpha(0));
        var rim = hole.Inset(-MathF.Max(pixel, softness));
        var beyond = Rect.FromCorners(Vector2.Min(area.Min, rim.Rect.Min), Vector2.Max(area.Max, rim.Rect.Max));
        var solid = Ring(rim, outline, color, color);
        Join(Ring(hole, outline, clear, clear), solid, outline);
        Join(solid, Ring(new RoundedRect(beyond, 0), outline, color, color), outline);
    }

    /// <summary>
    /// Cuts the shape from the distance field of a disc: the corners from its quarters, and the sides and the middle from
    /// its middle lines, stretched. The software renderer pays for each triangle, and this takes at most 18 where rings
    /// take some 40. The shader smooths the edge over a pixel, as a fringe would.
    /// </summary>
    private void FillFromField(RoundedRect shape, Color top, Color bottom)
    {
        UseField();

        // As far past the edge as the smoothing reaches, but no further than the field does.
        var reach = MathF.Min(shape.Radius + FieldFringe * pixel, shape.Radius * Disc.Margin);
        Span<float> xs = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        var columns = Stations(shape.Rect.X, shape.Rect.XMax, shape.Radius, reach, xs, us);
        var rows = Stations(shape.Rect.Y, shape.Rect.YMax, shape.Radius, reach, ys, vs);

        var first = list.Vertices.Length;
        for (var row = 0; row < rows; row++)
        {
            var share = Math.Clamp((ys[row] - shape.Rect.Y) / shape.Rect.Height, 0, 1);
            var color = top == bottom ? top : Color.Lerp(bottom, top, share);
            for (var column = 0; column < columns; column++)
                list.AddVertex(new Vector2(xs[column], ys[row]), new Vector2(us[column], vs[row]), color);
        }
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                var corner = first + row * columns + column;
                list.AddQuad(corner, corner + 1, corner + columns + 1, corner + columns);
            }
        }
    }

    /// <summary>
    /// Where the cells of the field begin and end along one side, and the field's coordinates there: it runs out from
    /// the centre of the disc at each corner's hub, and stays at the centre along the straight part between. A side
    /// with no straight part has one cell.
    /// </summary>
    private int Stations(float min, float max, float radius, float reach, Span<float> at, Span<float> uv)
    {
        // The field is as wide as the disc's diameter times its margin.
        var far = reach / (2 * radius * Disc.Margin);
        var (low, high) = (min + radius, max - radius);
        if (high - low <= pixel / 1000)
        {
            var middle = (min + max) / 2;
            (at[0], uv[0], at[1], uv[1]) = (middle - reach, 0.5f - far, middle + reach, 0.5f + far);
            return 2;
        }
        (at[0], uv[0], at[1], uv[1]) = (low - reach, 0.5f - far, low, 0.5f);
        (at[2], uv[2], at[3], uv[3]) = (high, 0.5f, high + reach, 0.5f + far);
        return 4;
    }

    /// <summary>
    /// Everything is drawn with the disc's field, so that the shapes of a screen join one batch. The rings take its
    /// middle, where it is solid, and fade by their colours alone. The list's state is the caller's to restore.
    /// </summary>
    private void UseField()
    {
        (list.State.Edge, list.State.EdgeSoftness) = (0.5f, 0);
        list.UseTexture(Disc.Field);
    }

    private static Vector2 Direction(float share) =>
        new(MathF.Cos(share * MathF.PI / 2), MathF.Sin(share * MathF.PI / 2));

    private Outline Begin(RoundedRect shape)
    {
        UseField();
        var steps = Math.Min(MostSteps, (int)MathF.Ceiling(MathF.Sqrt(shape.Radius / pixel) * 1.1f));

        // A pill's round ends meet with no straight side between, where the rings would repeat a point.
        var reach = shape.Rect.Size / 2 - new Vector2(shape.Radius);
        var tolerance = pixel / 1000;
        return new Outline(steps, steps > 0 && reach.X <= tolerance, steps > 0 && reach.Y <= tolerance);
    }

    private int Ring(RoundedRect shape, Outline outline, Color top, Color bottom) =>
        Ring(shape, outline, top, bottom, Middle);

    /// <summary>Adds the vertices round a shape, each at one point of the field, and returns the index of the first.</summary>
    private int Ring(RoundedRect shape, Outline outline, Color top, Color bottom, Vector2 uv)
    {
        var first = list.Vertices.Length;
        var (center, blends) = (shape.Rect.Center, top != bottom);
        var reach = Vector2.Max(shape.Rect.Size / 2 - new Vector2(shape.Radius), Vector2.Zero);
        var (x, y) = (Vector2.UnitX, Vector2.UnitY);
        for (var corner = 0; corner < 4; corner++, (x, y) = (y, -x))
        {
            var hub = center + reach * (x + y);
            var merged = corner % 2 == 0 ? outline.MergesY : outline.MergesX;
            foreach (var direction in Quarters[outline.Steps].AsSpan(merged ? 1 : 0))
            {
                var point = hub + (x * direction.X + y * direction.Y) * shape.Radius;
                list.AddVertex(
                    point,
                    uv,
                    blends ? Color.Lerp(bottom, top, (point.Y - shape.Rect.Y) / shape.Rect.Height) : top
                );
            }
        }
        return first;
    }

    private void Join(int a, int b, Outline outline)
    {
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
            list.AddQuad(a + previous, a + i, b + i, b + previous);
    }

    /// <summary>
    /// How the rings round one shape are laid out; a merged side is one that has no length, where the corners on either
    /// end share their last and first point.
    /// </summary>
    private readonly record struct Outline(int Steps, bool MergesX, bool MergesY)
    {
        public int Count => 4 * (Steps + 1) - (MergesX ? 2 : 0) - (MergesY ? 2 : 0);
    }
}
