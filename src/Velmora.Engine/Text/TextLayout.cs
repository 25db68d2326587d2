using System.Globalization;
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Text;

/// <summary>
/// A text set into a box, with positions from the box's bottom left. It needs no window, and building it again reuses
/// its buffers. Character indices do not count tags.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A box made from a measured size must hold its text in spite of rounding.</summary>
    private const float Slack = 0.05f;

    private const float ShrinkStep = 0.96f;
    private const string EllipsisMark = "…";

    private readonly ShapedText _shaped = new();
    private readonly List<TextLine> _lines = [];
    private Vector2 _box;
    private bool _splitsWord;

    /// <summary>Kept only when it may be cut short, to be shaped whole again for a wider box.</summary>
    private string? _source;
    private bool _isCut;

    /// <summary>The size that the lines take up.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    public bool Overflows => IsTooWide || Size.Y > _box.Y + Slack;
    public int CharacterCount => _shaped.CharacterCount;
    public int LineCount => _lines.Count;

    internal TextStyle Style { get; private set; }
    internal List<TextLine> Lines => _lines;
    internal ReadOnlySpan<ShapedGlyph> Glyphs => _shaped.Glyphs;

    private bool IsTooWide => Size.X > _box.X + Slack;

    public void Build(ReadOnlySpan<char> text, in TextStyle style, Vector2 box)
    {
        Style = style;
        (_source, _isCut) = (style is { Ellipsis: true, Wrap: false, Rich: false } ? text.ToString() : null, false);
        _shaped.Shape(text, style);
        Fit(box);
    }

    /// <summary>Sets the same text into another box without shaping it again, unless it has been cut short.</summary>
    public void Fit(Vector2 box)
    {
        if (_isCut)
        {
            _shaped.Shape(_source!, Style);
            _isCut = false;
        }

        _box = box;
        BreakLines(Style.Size);
        while (Style.MinSize > 0f && FontSize > Style.MinSize && (Overflows || _splitsWord))
            BreakLines(MathF.Max(Style.MinSize, FontSize * ShrinkStep));
        if (_source is not null && IsTooWide)
            CutShort(_source);
    }

    /// <summary>The place before a character, as a rectangle of no width and its line's height.</summary>
    public Rect CaretAt(int index)
    {
        var line = _lines[0];
        foreach (var candidate in _lines)
        {
            if (CharacterAt(candidate.Start) <= index)
                line = candidate;
        }

        var x = LeftOf(line);
        for (var i = line.Start; i < line.End && Glyphs[i].Character < index; i++)
            x += Glyphs[i].Advance * FontSize;
        return new(x, HeightOf(line.Bottom), 0f, line.Height * FontSize);
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = 0;
        while (row < _lines.Count - 1 && point.Y < HeightOf(_lines[row].Bottom))
            row++;

        var line = _lines[row];
        var x = LeftOf(line);
        for (var i = line.Start; i < line.End; i++)
        {
            var width = Glyphs[i].Advance * FontSize;
            if (Glyphs[i].EndsParagraph || (Glyphs[i].StartsCluster && point.X < x + width / 2f))
                return Glyphs[i].Character;
            x += width;
        }
        return CharacterAt(line.End);
    }

    internal float LeftOf(in TextLine line) => (_box.X - line.Width * FontSize) * (int)Style.Align / 2f;

    /// <summary>The y of something that lies some ems below the top of the first line.</summary>
    internal float HeightOf(float emsFromTop) =>
        _box.Y - (_box.Y - Size.Y) * (int)Style.VerticalAlign / 2f - emsFromTop * FontSize;

    /// <summary>Keeps the most whole characters that leave room for an ellipsis, at the size that the text shrank to.</summary>
    private void CutShort(string source)
    {
        var fontSize = FontSize;
        var starts = StringInfo.ParseCombiningCharacters(source);
        var (fits, tooMany) = (0, starts.Length);
        while (tooMany - fits > 1)
        {
            var middle = (fits + tooMany) / 2;
            if (FitsWhenCut(starts[middle]))
                fits = middle;
            else
                tooMany = middle;
        }
        FitsWhenCut(starts[fits]);
        _isCut = true;

        bool FitsWhenCut(int end)
        {
            _shaped.Shape(string.Concat(source.AsSpan(0, end).TrimEnd(), EllipsisMark), Style);
            BreakLines(fontSize);
            return !IsTooWide;
        }
    }

    private int CharacterAt(int glyph) => glyph < Glyphs.Length ? Glyphs[glyph].Character : CharacterCount;

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        _lines.Clear();
        _splitsWord = false;

        var glyphs = Glyphs;
        var limit = Style.Wrap ? (_box.X + Slack) / fontSize : float.PositiveInfinity;
        var (start, top, widest) = (0, 0f, 0f);
        bool endedParagraph;
        do
        {
            var line = MeasureLine(start, FindLineEnd(start, limit), top);
            _lines.Add(line);
            endedParagraph = line.End > start && glyphs[line.End - 1].EndsParagraph;
            start = line.End;
            top = line.Bottom + Style.LineSpacing + (endedParagraph ? Style.ParagraphSpacing : 0f);
            widest = MathF.Max(widest, line.Width);
        } while (start < glyphs.Length || endedParagraph);

        Size = new Vector2(widest, _lines[^1].Bottom) * fontSize;
    }

    private int FindLineEnd(int start, float limit)
    {
        var glyphs = Glyphs;
        var (width, lastBreak, earlierBreak, lastCluster) = (0f, start, start, start);
        for (var i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].EndsParagraph)
                return i + 1;
            if (glyphs[i].MayStartLine)
                (earlierBreak, lastBreak) = (lastBreak, i);
            if (glyphs[i].StartsCluster)
                lastCluster = i;

            width += glyphs[i].Advance;
            if (width <= limit || glyphs[i].IsSpace || lastCluster == start)
                continue;
            if (lastBreak > start)
                return earlierBreak > start && LeavesWidow(lastBreak) ? earlierBreak : lastBreak;

            _splitsWord = true;
            return lastCluster;
        }
        return glyphs.Length;
    }

    /// <summary>
    /// Whether a break in a script without spaces would leave one lonely character, such as the last kana of a word and
    /// its full stop, on the paragraph's last line.
    /// </summary>
    private bool LeavesWidow(int lineStart)
    {
        var glyphs = Glyphs;
        if (glyphs[lineStart - 1].IsSpace)
            return false;

        for (var i = lineStart + 1; i < glyphs.Length && !glyphs[i].EndsParagraph; i++)
        {
            if (glyphs[i].StartsCluster && !glyphs[i].Trails)
                return false;
        }
        return true;
    }

    private TextLine MeasureLine(int start, int end, float top)
    {
        var (pen, width, scale) = (0f, 0f, end > start ? 0f : 1f);
        foreach (ref readonly var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            scale = MathF.Max(scale, glyph.Markup.Scale);
            if (!glyph.IsSpace)
                width = pen;
        }
        return new(start, end, width, top, scale);
    }
}
