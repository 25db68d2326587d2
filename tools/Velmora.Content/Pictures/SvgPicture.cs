/*
 * Renders SVG text into bitmaps, measures which part of a bitmap is painted and packs its pixels
 * for the engine. The methods share one pixel layout, set in NewBitmap: four bytes a pixel,
 * premultiplied, with zero for clear. Whoever calls NewBitmap or Draw owns the bitmap and must
 * dispose of it.
 */
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Content.Pictures;

/// <summary>Turns SVG files into pixels.</summary>
internal static class SvgPicture
{
    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Draws a picture with so many pixels for each unit of its size.</summary>
    /// <exception cref="ContentException">The file is not a picture.</exception>
    public static SKBitmap Draw(ContentFile file, SpriteData sprite, float scale)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, file);
        var bitmap = NewBitmap((int)MathF.Ceiling(sprite.Size.X * scale), (int)MathF.Ceiling(sprite.Size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        // Scales by the rounded pixel counts, so the picture fills the bitmap to its edges: 10.5
        // units at scale 1 become 11 pixels, and the drawing is stretched slightly to match.
        canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>The rectangle round all that is painted, with a clear border for its edges to fade into.</summary>
    public static SKRectI PaintedBounds(this SKBitmap bitmap)
    {
        // Reads each pixel as one number. With premultiplied alpha a fully clear pixel is zero in
        // all four bytes, so anything else counts as painted.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var bounds = SKRectI.Empty;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;
            // Right and bottom are exclusive, hence the added ones.
            var painted = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            bounds = bounds.IsEmpty ? painted : SKRectI.Union(bounds, painted);
        }
        // Paint in columns 0 to 9 gives 0 to 10, then -2 to 12, and is cut back to 0 to 12. A
        // blank bitmap gives up to two pixels square at the top left instead of an empty
        // rectangle, so callers can divide by its size.
        bounds.Inflate(2, 2);
        return SKRectI.Intersect(bounds, bitmap.Info.Rect);
    }

    public static PackedImage Pack(this SKBitmap bitmap) =>
        PackedImage.Encode(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());

    private static SKPicture Load(SKSvg svg, ContentFile file)
    {
        try
        {
            return svg.FromSvg(file.ReadText()) ?? throw new InvalidDataException("the file draws nothing");
        }
        catch (Exception error)
        {
            throw new ContentException(new(file.Path, (error as XmlException)?.LineNumber ?? 1), error.Message);
        }
    }
}
