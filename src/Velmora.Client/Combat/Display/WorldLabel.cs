using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Client.Combat.Display;

/// <summary>A line of outlined text over the world, centred on its node. It costs far less than a canvas.</summary>
public sealed class WorldLabel : Renderer
{
    /// <summary>The size at which the text is set, before it is scaled to metres.</summary>
    private const float LayoutSize = 64;

    public float fontSize = 3.5f;
    public float metresPerPoint = 0.1f;

    /// <summary>In metres: it is never drawn smaller.</summary>
    public float leastHeight;
    public Color color = Color.White;
    public Color outlineColor = Color.Black;
    public string prefix = "";
    public string suffix = "";

    /// <summary>How far above its node it is drawn, in metres.</summary>
    public float rise;

    private readonly TextLayout _layout = new();
    private string? _shaped;

    public string Text { get; set; } = "";

    protected override DrawPass WorldPass => DrawPass.WorldOverlay;

    protected override void Draw(DrawList list)
    {
        if (_shaped != Text)
        {
            _shaped = Text;
            var style = new TextStyle
            {
                Size = LayoutSize,
                Bold = true,
                Align = TextAlign.Center,
                VerticalAlign = VerticalAlign.Middle,
            };
            _layout.Build(prefix + Text + suffix, style, Vector2.Zero);
        }

        list.Transform =
            Matrix4x4.CreateScale(MathF.Max(fontSize * metresPerPoint, leastHeight) / LayoutSize)
            * list.Transform
            * Matrix4x4.CreateTranslation(ViewUp * rise);
        var paint = new TextPaint
        {
            Color = color,
            OutlineColor = outlineColor,
            OutlineWidth = LayoutSize * 0.15f,
        };
        _layout.Draw(list, Vector2.Zero, paint);
    }
}
