using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Velmora.Engine.Text;

/// <summary>One installed font, ready to shape and to draw. It lives as long as the process.</summary>
internal sealed class FontFace
{
    /// <summary>Shaped positions come in this many units to the em.</summary>
    public const int ShapingScale = 1024;

    private readonly Dictionary<ushort, GlyphImage> _images = [];
    private readonly Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        Outlines = new SKFont(typeface, GlyphAtlas.DrawnEm) { Hinting = SKFontHinting.None };
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        _shaper = new Font(face);
        _shaper.SetScale(ShapingScale, ShapingScale);
        _shaper.SetFunctionsOpenType();
        // The many strokes of Chinese characters run together when they are thickened as far as letters.
        (ExtraWeight, BoldWeight) = (Has('猫'), typeface.IsBold) switch
        {
            (true, true) => (0f, 0f),
            (true, false) => (0.004f, 0.008f),
            (false, true) => (0.006f, 0.018f),
            (false, false) => (0.016f, 0.018f),
        };
    }

    public SKFont Outlines { get; }

    /// <summary>How far strokes are thickened, in ems, so that a fallback without a bold cut matches its neighbours.</summary>
    public float ExtraWeight { get; }

    /// <summary>Takes the place of <see cref="ExtraWeight"/> in bold text.</summary>
    public float BoldWeight { get; }

    public bool Has(int codePoint) => _shaper.TryGetGlyph(codePoint, out var glyph) && glyph != 0;

    public void Shape(Buffer buffer) => _shaper.Shape(buffer);

    public GlyphImage ImageOf(ushort glyph) =>
        _images.TryGetValue(glyph, out var image) ? image : _images[glyph] = GlyphAtlas.Add(Outlines, glyph);
}
