/*
 * Checks line breaking, shrinking, cutting short, rich text tags, caret lookup and the drawing of
 * glyphs. Box widths are mostly taken from Measure, which lays out a sample in an endless box, so
 * the tests don't depend on exact glyph widths. Build lays out a text, and Fit then lays out the
 * same text again for another box.
 */
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Body = new()
    {
        Size = 40f,
        Wrap = true,
        Rich = true,
    };

    [Theory]
    [InlineData("one two three", "one two th", "one two |three")]
    [InlineData("first\n\nthird", "a wide enough box", "first\n|\n|third")]
    [InlineData("猫が走る。犬も", "猫が走る", "猫が走|る。犬も")]
    [InlineData("ネコが5匹", "ネコが5", "ネコが|5匹")]
    [InlineData("ネコのコイン", "ネコのコイ", "ネコのコ|イン")]
    [InlineData("見ていたまえ。", "見ていたまえ", "見ていた|まえ。")]
    [InlineData("고양이 모험을", "고양이 모험", "고양이 |모험을")]
    [InlineData("กินปลาเก่งมาก", "กินปลาเก่ง", "กินปลา|เก่งมาก")]
    [InlineData("unbreakable", "unbreak", "unbreak|able")]
    public void Lines_break_where_the_script_allows(string text, string whatFits, string expected)
    {
        var layout = new TextLayout();
        layout.Build(text, Body, new(Measure(whatFits, Body).X, 1000f));

        // Marks go in from the last line to the first, so an insertion doesn't shift the positions
        // still to come. The first line is skipped as it starts the text. In "first\n\nthird" the
        // marks go in at 7 and then at 6.
        foreach (var line in layout.Lines.Skip(1).Reverse())
            text = text.Insert(layout.Glyphs[line.Start].Character, "|");
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Text_shrinks_rather_than_split_a_word_and_reports_when_that_is_not_enough()
    {
        // At 0.8 of the width, the word fits at about 40 × 0.8 = 32, and the range leaves a little
        // room below that.
        var box = new Vector2(Measure("Abenteuer", Body).X * 0.8f, 100f);
        var layout = new TextLayout();

        layout.Build("Abenteuer", Body with { MinSize = 20f }, box);
        Assert.Equal((1, false), (layout.LineCount, layout.Overflows));
        Assert.InRange(layout.FontSize, 30f, 32f);

        // Even the smallest size of 20 is too big for this box, so the size stops there and the
        // overflow is reported.
        layout.Fit(new(40f, 30f));
        Assert.Equal((20f, true), (layout.FontSize, layout.Overflows));
    }

    [Fact]
    public void A_line_that_is_too_wide_at_its_smallest_is_cut_short_and_a_wider_box_shows_it_whole_again()
    {
        const string Name = "Whiskerbottoms";
        var style = Body with { Wrap = false, Rich = false, MinSize = 20f, Ellipsis = true };
        var smallest = style with { Size = 20f };
        var box = new Vector2(Measure("Whiskerbot", smallest).X, 100f);
        var layout = new TextLayout();

        layout.Build(Name, style, box);
        // The ellipsis counts as one character. The name must fit with kept letters and the
        // ellipsis, but not with one letter more.
        var kept = layout.CharacterCount - 1;
        Assert.Equal((20f, false), (layout.FontSize, layout.Overflows));
        Assert.InRange(Measure(Name[..kept] + "…", smallest).X, 0f, box.X);
        Assert.True(Measure(Name[..(kept + 1)] + "…", smallest).X > box.X);

        // The layout still has the full text, so both the size of 40 and the letters cut off come
        // back.
        layout.Fit(new(1000f, 100f));
        Assert.Equal((40f, Name.Length), (layout.FontSize, layout.CharacterCount));
    }

    [Theory]
    [InlineData("<b><color=#ff0000>ab</color></b>", 2)]
    [InlineData("<size=50%>a</size> < <b", 6)]
    [InlineData("<unknown>", 9)]
    public void Only_known_tags_are_read_and_never_in_an_escaped_name(string text, int characters)
    {
        var layout = new TextLayout();
        layout.Build(text, Body, new(1000f));
        Assert.Equal(characters, layout.CharacterCount);

        // An escaped text with tags on must be as wide as the raw text with tags off. Being a
        // float, 3f is a tolerance, not a number of decimals.
        Assert.Equal(Measure(text, Body with { Rich = false }).X, Measure(RichText.Escape(text), Body).X, 3f);
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_index()
    {
        const string Text = "Mochi и 猫\nnext";
        var layout = new TextLayout();
        layout.Build(Text, Body with { Align = TextAlign.Center }, new(600f, 200f));

        // The loop includes Text.Length, the caret after the last letter. Carets 9 and 10 stand on
        // either side of the newline, at the end of one line and the start of the next.
        for (var i = 0; i <= Text.Length; i++)
            Assert.Equal(i, layout.IndexAt(layout.CaretAt(i).Center));
    }

    [Fact]
    public void A_drawn_glyph_is_inside_at_its_stem_and_outside_at_its_border()
    {
        var layout = new TextLayout();
        layout.Build("I hidden", Body, new(500f, 100f));
        var list = new DrawList();
        layout.Draw(list, Vector2.Zero, new TextPaint { VisibleCharacters = 1 });

        Assert.Equal(4, list.Vertices.Length);
        var texture = list.Commands[0].Texture!;
        // Vertices 3 and 1 are opposite corners of the quad, so their mean is the middle of the
        // glyph, where the stem of "I" runs.
        var (corner, opposite) = (list.Vertices[3].Uv, list.Vertices[1].Uv);
        Assert.InRange(FieldAt((corner + opposite) / 2f), 140, 200);
        Assert.InRange(FieldAt(corner), 0, 80);

        // Pixels are stored row by row, so the index is row times width plus column. Both
        // coordinates must be below 1 to stay inside.
        int FieldAt(Vector2 uv) =>
            texture.ReadPixels()[(int)(uv.Y * texture.Height) * texture.Width + (int)(uv.X * texture.Width)];
    }

    private static Vector2 Measure(string text, TextStyle style)
    {
        var layout = new TextLayout();
        // An endless box neither wraps nor shrinks the text, so the size is its natural one.
        layout.Build(text, style, new(float.PositiveInfinity));
        return layout.Size;
    }
}
