using System.Numerics;

namespace Velmora.Engine.Text;

/// <summary>One glyph or icon of a text. Lengths are in ems of the text's font size, so they hold for any size.</summary>
internal struct ShapedGlyph
{
    /// <summary>Absent for an icon and for the end of a paragraph.</summary>
    public FontFace? Face;
    public ushort Id;

    /// <summary>The first character that it stands for.</summary>
    public int Character;
    public Markup Markup;
    public float Advance;
    public Vector2 Offset;
    public bool IsSpace;
    public bool EndsParagraph;

    /// <summary>False for a mark or a further piece of the glyph before it.</summary>
    public bool StartsCluster;
    public bool MayStartLine;

    /// <summary>Punctuation that follows its character onto a line, and so never stands alone there.</summary>
    public bool Trails;
}
