using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>Draws laid-out text: all shadows, then all outlines, then the letters, so that no outline covers a neighbour.</summary>
public static class TextDrawing
{
    /// <summary>Any lower, and the edge would reach the border of the glyph's field.</summary>
    private const float LowestEdge = 0.06f;

    /// <summary>In ems: room for the smoothed edge, which is half a pixel of the smallest text.</summary>
    private const float SmoothRim = 0.05f;

    /// <param name="origin">Where the bottom left of the layout's box lies.</param>
    public static void Draw(this TextLayout layout, DrawList list, Vector2 origin, in TextPaint paint)
    {
        var edge = list.State.Edge;
        var outline = paint.OutlineColor.A > 0f ? paint.OutlineWidth / layout.Style.Size : 0f;
        if (paint.ShadowColor.A > 0f)
            DrawLayer(
                layout,
                list,
                origin + paint.ShadowOffset * (layout.FontSize / layout.Style.Size),
                paint,
                paint.ShadowColor,
                outline
            );
        if (outline > 0f)
            DrawLayer(layout, list, origin, paint, paint.OutlineColor, outline);
        DrawLayer(layout, list, origin, paint, null, 0f);
        list.State.Edge = edge;
    }

    /// <param name="backing">The colour of a shadow or outline; absent for the letters themselves.</param>
    private static void DrawLayer(
        TextLayout layout,
        DrawList list,
        Vector2 origin,
        in TextPaint paint,
        Color? backing,
        float growEms
    )
    {
        var opacity = Color.White.WithAlpha(paint.Color.A);
        foreach (var line in layout.Lines)
        {
            var pen = origin + new Vector2(layout.LeftOf(line), layout.HeightOf(line.Baseline));
            foreach (ref readonly var glyph in layout.Glyphs[line.Start..line.End])
            {
                if (glyph.Character >= paint.VisibleCharacters)
                    return;

                var em = layout.FontSize * glyph.Markup.Scale;
                if (glyph.Face?.ImageOf(glyph.Id) is { Texture: { } texture } image)
                {
                    var weight = (glyph.Markup.Bold ? glyph.Face.BoldWeight : glyph.Face.ExtraWeight) + growEms;
                    var at = pen + glyph.Offset * layout.FontSize;
                    list.State.Edge = MathF.Max(LowestEdge, 0.5f - weight * GlyphAtlas.FallPerEm);
                    var color = (backing ?? glyph.Markup.Color) * opacity ?? paint.Color;
                    var (box, uv) = Trimmed(image, weight);
                    AddQuad(list, texture, uv, new Rect(at + box.Min * em, box.Size * em), color);
                }
                else if (backing is null && glyph.Markup.Icon is { } icon)
                {
                    var bottom = pen.Y + (TextLine.HalfCapital - ShapedText.IconHeight / 2f) * em;
                    AddQuad(
                        list,
                        icon.Texture,
                        icon.Uv,
                        new Rect(pen.X, bottom, glyph.Advance * layout.FontSize, ShapedText.IconHeight * em),
                        opacity
                    );
                }
                pen.X += glyph.Advance * layout.FontSize;
            }
        }
    }

    /// <summary>Cuts off the padding that a glyph of this weight leaves empty, which is half of a plain letter's pixels.</summary>
    private static (Rect Box, Rect Uv) Trimmed(in GlyphImage image, float weight)
    {
        var spare = new Vector2(MathF.Max(GlyphAtlas.Padding - weight - SmoothRim, 0));
        var spareUv = spare * image.Uv.Size / image.Box.Size;
        return (
            new Rect(image.Box.Min + spare, image.Box.Size - 2 * spare),
            new Rect(image.Uv.Min + spareUv, image.Uv.Size - 2 * spareUv)
        );
    }

    private static void AddQuad(DrawList list, Texture texture, Rect uv, Rect box, Color color) =>
        list.AddQuad(texture, box.Min, box.Max, new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.Y), color);
}
