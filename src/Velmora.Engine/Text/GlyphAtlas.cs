using SkiaSharp;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>
/// Distance fields of the glyphs drawn so far. One field serves every size, weight and outline, so a glyph is made once,
/// and only when it is first drawn.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>The size at which outlines are drawn before they are reduced to a field.</summary>
    public const int DrawnEm = Em * DistanceField.Reduction;

    /// <summary>How much the field falls over one em.</summary>
    public const float FallPerEm = Em / (2f * Spread);

    /// <summary>The field that surrounds a glyph on each side, in ems.</summary>
    public const float Padding = (float)Spread / Em;

    private const int Em = 56;
    private const int Spread = 12;
    private const int PageSize = 1024;

    private static Texture? s_page;
    private static int s_x;
    private static int s_y;
    private static int s_rowHeight;

    public static GlyphImage Add(SKFont font, ushort glyph)
    {
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return default;

        const int Reduction = DistanceField.Reduction;
        var bounds = path.TightBounds;
        var left = (int)MathF.Floor(bounds.Left / Reduction) - Spread;
        var top = (int)MathF.Floor(bounds.Top / Reduction) - Spread;
        var width = (int)MathF.Ceiling(bounds.Right / Reduction) + Spread - left;
        var height = (int)MathF.Ceiling(bounds.Bottom / Reduction) + Spread - top;

        using var bitmap = new SKBitmap(new SKImageInfo(width * Reduction, height * Reduction, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(-left * Reduction, -top * Reduction);
            canvas.DrawPath(path, paint);
        }

        var page = MakeRoom(width, height);
        DistanceField.Write(
            bitmap.GetPixelSpan(),
            width,
            height,
            Spread,
            page.ReadPixels().AsSpan(s_y * PageSize + s_x),
            PageSize
        );
        page.MarkChanged();

        var uv = new Rect(
            (float)s_x / PageSize,
            (float)s_y / PageSize,
            (float)width / PageSize,
            (float)height / PageSize
        );
        s_x += width + 1;
        s_rowHeight = Math.Max(s_rowHeight, height + 1);
        return new(
            page,
            uv,
            new Rect((float)left / Em, (float)-(top + height) / Em, (float)width / Em, (float)height / Em)
        );
    }

    private static Texture MakeRoom(int width, int height)
    {
        if (s_x + width > PageSize)
            (s_x, s_y, s_rowHeight) = (0, s_y + s_rowHeight, 0);

        if (s_page is null || s_y + height > PageSize)
        {
            var pixels = new byte[PageSize * PageSize];
            s_page = new Texture(PageSize, PageSize, () => pixels) { Name = "Glyphs", IsSingleChannel = true };
            (s_x, s_y, s_rowHeight) = (0, 0, 0);
        }
        return s_page;
    }
}
