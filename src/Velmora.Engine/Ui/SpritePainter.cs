/*
 * Whole, tiled and sliced drawing all end in Piece, which trims a rectangle to the visible part
 * and its source by the same share, so the picture is cut rather than squashed. Sector instead
 * builds its own fan of vertices round the centre. Both paths count shares from the sprite's
 * bottom left and leave the turn into texture coordinates to Uv.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>Turns a sprite into the triangles of an <see cref="Image"/>, cut to the part that is visible.</summary>
internal readonly struct SpritePainter(DrawList list, Sprite sprite, Color color, Rect visible)
{
    private static readonly Rect All = new(0, 0, 1, 1);

    public void Whole(Rect area) => Piece(area, All);

    public void Tiles(Rect area)
    {
        // Rows start at the top left and tiles keep their full size, so the last ones may reach
        // past the area; only the visible rectangle cuts them.
        for (var y = area.YMax; y > area.Y; y -= sprite.Size.Y)
        {
            for (var x = area.X; x < area.XMax; x += sprite.Size.X)
                Whole(new Rect(new Vector2(x, y - sprite.Size.Y), sprite.Size));
        }
    }

    public void Slices(Rect area)
    {
        var (low, high) = (new Vector2(sprite.Slice.X, sprite.Slice.W), new Vector2(sprite.Slice.Z, sprite.Slice.Y));
        // Borders shrink when they don't fit: 20 + 20 in a width of 30 gives 0.75, so each takes
        // 15 and the middle column vanishes.
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max];
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                Piece(Cell(at, x, y), Cell(from, x, y));
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.FromCorners(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    /// <param name="turns">From twelve o'clock; positive is clockwise.</param>
    public void Sector(Rect area, float turns)
    {
        const float Eighth = 0.125f;
        list.UseTexture(sprite.Texture);
        var middle = list.AddVertex(area.Center, Uv(new Vector2(0.5f)), color);
        var previous = RimVertex(area, 0);
        for (var done = 0f; done < MathF.Abs(turns); done += Eighth)
        {
            // Steps of an eighth land on the corners, keeping each outer edge along one side; 0.3
            // turns stop at 0.125, 0.25 and 0.3.
            var next = RimVertex(area, MathF.CopySign(MathF.Min(done + Eighth, MathF.Abs(turns)), turns));
            list.AddTriangle(middle, previous, next);
            previous = next;
        }
    }

    private int RimVertex(Rect area, float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        // Dividing by the longer component pushes the circle out to the square: an eighth turn
        // gives (1, 1), the top right corner.
        var share = new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        return list.AddVertex(area.Min + area.Size * share, Uv(share), color);
    }

    /// <param name="source">The part of the sprite, from 0 to 1 and from its bottom left.</param>
    private void Piece(Rect area, Rect source)
    {
        var shown = area.Intersect(visible);
        if (shown.IsEmpty)
            return;
        var min = source.Min + source.Size * (shown.Min - area.Min) / area.Size;
        var max = source.Min + source.Size * (shown.Max - area.Min) / area.Size;
        list.AddQuad(sprite.Texture, shown.Min, shown.Max, Uv(min), Uv(max), color);
    }

    /// <summary>
    /// Shares rise upwards while texture coordinates run downwards, hence the flip.
    /// </summary>
    private Vector2 Uv(Vector2 share) => sprite.Uv.Min + sprite.Uv.Size * new Vector2(share.X, 1 - share.Y);
}
