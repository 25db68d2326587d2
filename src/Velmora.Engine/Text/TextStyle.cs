using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>Everything that decides where glyphs go. Spacings are shares of the font size.</summary>
public record struct TextStyle
{
    public float Size { get; set; }

    /// <summary>When above 0, the text shrinks as far as this in order to fit its box.</summary>
    public float MinSize { get; set; }

    /// <summary>A font family to try before the usual ones.</summary>
    public string? Font { get; set; }

    public bool Bold { get; set; }
    public bool Wrap { get; set; }

    /// <summary>
    /// Whether a plain text on one line that is too wide even at <see cref="MinSize"/> is cut short and ends in "…".
    /// </summary>
    public bool Ellipsis { get; set; }

    /// <summary>Whether the tags of <see cref="RichText"/> are read.</summary>
    public bool Rich { get; set; }

    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }
    public float LetterSpacing { get; set; }
    public float WordSpacing { get; set; }
    public float LineSpacing { get; set; }
    public float ParagraphSpacing { get; set; }

    /// <summary>Finds the picture of an icon tag.</summary>
    public Func<string, Sprite?>? Icons { get; set; }
}
