/*
 * Picks the font face that shapes and draws a code point. For tries the requested family, then the
 * per-character cache; on a miss Search walks Preferred in order and finally asks the system.
 * Faces are shared by family name, so ShapedText can compare them by reference to find where a run
 * ends. Both caches are static and unlocked, so lookups must not run concurrently.
 */
using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>Chooses among the system's fonts, for each character.</summary>
public static class Fonts
{
    private static readonly string[] Preferred =
    [
        "Comfortaa",
        "Arial Rounded MT Bold",
        "Loma",
        "DejaVu Sans",
        "Segoe UI",
        "Helvetica Neue",
        "WenQuanYi Micro Hei",
        "Noto Sans CJK JP",
    ];

    /// <summary>
    /// A null value marks a name already found to be missing, which spares another query to the
    /// system.
    /// </summary>
    private static readonly Dictionary<string, FontFace?> ByFamily = [];
    private static readonly Dictionary<int, FontFace> ByCharacter = [];

    internal static FontFace For(int codePoint, string? family)
    {
        if (!string.IsNullOrEmpty(family) && Installed(family) is { } chosen && chosen.Has(codePoint))
            return chosen;
        return ByCharacter.TryGetValue(codePoint, out var face) ? face : ByCharacter[codePoint] = Search(codePoint);
    }

    private static FontFace Search(int codePoint)
    {
        // Loma has Latin letters too, but they must not stand in for the main font.
        var isThai = LineBreaks.IsThai(codePoint);
        foreach (var family in Preferred)
        {
            if ((family != "Loma" || isThai) && Installed(family) is { } face && face.Has(codePoint))
                return face;
        }

        var typeface =
            SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)
            ?? SKFontManager.Default.MatchCharacter('a')
            ?? throw new InvalidOperationException("No font is installed.");
        // A null entry counts as absent here and is replaced by the system's face.
        return ByFamily.GetValueOrDefault(typeface.FamilyName)
            ?? (ByFamily[typeface.FamilyName] = new FontFace(typeface));
    }

    private static FontFace? Installed(string family)
    {
        if (ByFamily.TryGetValue(family, out var face))
            return face;

        // The system may answer an unknown name with a substitute.
        var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return ByFamily[family] = typeface?.FamilyName == family ? new FontFace(typeface) : null;
    }
}
