/*
 * Turns a source text into glyphs measured in ems, which TextLayout then breaks into lines. Shape
 * has RichText strip the tags, then walks the characters: newlines and icons become glyphs without
 * a font, and the rest is cut into runs by FindRun and shaped by AddRun. Character indices refer
 * to the text without tags. The working buffers are static and shared by all instances, so Shape
 * must not run concurrently; only the glyph list belongs to the instance.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Velmora.Engine.Text;

/// <summary>A text turned into glyphs, in runs of one font and one markup, before it is broken into lines.</summary>
internal sealed class ShapedText
{
    public const float IconHeight = 1.2f;

    private static readonly Buffer ShapingBuffer = new();
    private static readonly List<char> Characters = [];
    private static readonly List<Markup> Markups = [];

    private readonly List<ShapedGlyph> _glyphs = [];

    /// <summary>
    /// The span looks straight into the list, so take it anew after each call to Shape.
    /// </summary>
    public ReadOnlySpan<ShapedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public int CharacterCount { get; private set; }

    public void Shape(ReadOnlySpan<char> source, in TextStyle style)
    {
        _glyphs.Clear();
        Characters.Clear();
        Markups.Clear();
        RichText.Parse(source, style, Characters, Markups);
        CharacterCount = Characters.Count;

        var text = CollectionsMarshal.AsSpan(Characters);
        for (var start = 0; start < text.Length; )
        {
            // Icons are recognised by their markup, not by their character, which may also occur
            // in ordinary text.
            if (text[start] == '\n' || Markups[start].Icon is not null)
            {
                AddWithoutFont(text, start++);
                continue;
            }

            var (face, end) = FindRun(text, start, style.Font);
            AddRun(text, start, end, face, style);
            start = end;
        }
    }

    private static (FontFace Face, int End) FindRun(ReadOnlySpan<char> text, int start, string? family)
    {
        Rune.DecodeFromUtf16(text[start..], out var first, out var length);
        var face = Fonts.For(first.Value, family);
        var end = start + length;
        // Steps by whole runes, so a surrogate pair is never split between runs.
        for (; end < text.Length && text[end] != '\n' && Markups[end] == Markups[start]; end += length)
        {
            Rune.DecodeFromUtf16(text[end..], out var rune, out length);
            // Combining marks and invisible format characters stay in the run whatever font they
            // would get, as shaping them apart would detach a mark from its letter.
            var clings = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            if (!clings && Fonts.For(rune.Value, family) != face)
                break;
        }
        return (face, end);
    }

    private void AddWithoutFont(ReadOnlySpan<char> text, int index)
    {
        // Without an icon this is a newline, which has no width. An icon of 64 by 32 at scale 1
        // advances 1.2 * 64 / 32 = 2.4 ems.
        var markup = Markups[index];
        _glyphs.Add(
            new ShapedGlyph
            {
                Character = index,
                Markup = markup,
                Advance = markup.Icon is { } icon ? IconHeight * markup.Scale * icon.Size.X / icon.Size.Y : 0f,
                IsSpace = markup.Icon is null,
                EndsParagraph = markup.Icon is null,
                StartsCluster = true,
                MayStartLine = index > 0 && LineBreaks.IsAllowed(text[index - 1], text[index]),
            }
        );
    }

    private void AddRun(ReadOnlySpan<char> text, int start, int end, FontFace face, in TextStyle style)
    {
        ShapingBuffer.ClearContents();
        // Passing the whole text with a range makes the cluster values index the whole text, as
        // the lookups below require.
        ShapingBuffer.AddUtf16(text, start, end - start);
        ShapingBuffer.GuessSegmentProperties();

        // None of the game's languages runs the other way, and lines and carets rely on glyphs in the order of the text.
        ShapingBuffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        face.Shape(ShapingBuffer);

        var markup = Markups[start];
        // Turns font units into ems of the base size: 512 units at scale 1.5 become 0.75.
        var unit = markup.Scale / FontFace.ShapingScale;
        var infos = ShapingBuffer.GetGlyphInfoSpan();
        var positions = ShapingBuffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var index = (int)infos[i].Cluster;
            var startsCluster = i == 0 || infos[i - 1].Cluster != index;
            // Letter spacing goes on a cluster's last glyph only, so a letter and its mark are
            // spaced once.
            var endsCluster = i == infos.Length - 1 || infos[i + 1].Cluster != index;
            var isSpace = text[index] == ' ';
            _glyphs.Add(
                new ShapedGlyph
                {
                    Face = face,
                    Id = (ushort)infos[i].Codepoint,
                    Character = index,
                    Markup = markup,
                    Advance =
                        positions[i].XAdvance * unit
                        + (endsCluster ? style.LetterSpacing : 0f)
                        + (isSpace ? style.WordSpacing : 0f),
                    Offset = new(positions[i].XOffset * unit, positions[i].YOffset * unit),
                    IsSpace = isSpace,
                    StartsCluster = startsCluster,
                    MayStartLine = startsCluster && index > 0 && LineBreaks.IsAllowed(text[index - 1], text[index]),
                    Trails = LineBreaks.NeverStarts(text[index]),
                }
            );
        }
    }
}
