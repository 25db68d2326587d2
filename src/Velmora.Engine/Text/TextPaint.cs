using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Text;

/// <summary>How laid-out text is coloured. Lengths are in the layout's units at its full size, and shrink with the text.</summary>
public record struct TextPaint()
{
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; }

    /// <summary>Takes effect up to about a sixth of the font size.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; }

    /// <summary>For a typewriter: how many characters show, not counting tags.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;
}
