namespace Velmora.Engine.Text;

/// <summary>Where a line may end. Korean breaks at spaces like European text, so Hangul needs no rule.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine =
        "!%),.:;?]}…’”、。々〉》」』】〕〜・ーぁぃぅぇぉっゃゅょァィゥェォッャュョ！％），．：；？～ๆฯ";
    private const string NeverEndsLine = "([{‘“〈《「『【〔（";
    private const char ZeroWidthSpace = '\u200b';

    public static bool IsThai(int codePoint) => codePoint is >= 0x0e00 and <= 0x0e7f;

    /// <summary>Closing punctuation and small kana, which belong to the character before them.</summary>
    public static bool NeverStarts(char c) => NeverStartsLine.Contains(c);

    public static bool IsAllowed(char before, char after)
    {
        if (after is ' ' or '\u00a0' || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before))
            return false;
        if (before is ' ' or ZeroWidthSpace || (before is '-' or '–' or '—' && char.IsLetter(after)))
            return true;
        if (IsThai(before) && IsThai(after))
            return IsThaiSyllableBoundary(before, after);
        // A number keeps the counter that follows it, as in 5匹 or 7日目.
        if (char.IsAsciiDigit(before) && IsIdeographic(after))
            return false;
        return IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2e80' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff') or (>= '\uff00' and <= '\uffef');

    // Thai has no spaces between words. A leading vowel always opens a syllable and these signs always close one, which
    // gives safe places often enough to do without a dictionary.
    private static bool IsThaiSyllableBoundary(char before, char after) =>
        !IsThaiLeadingVowel(before)
        && (IsThaiLeadingVowel(after) || (before is 'ะ' or 'ำ' or 'ๆ' or '\u0e4c' && after is >= 'ก' and <= 'ฮ'));

    private static bool IsThaiLeadingVowel(char c) => c is >= 'เ' and <= 'ไ';
}
