using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Ui;

/// <summary>A widget that draws into its rectangle.</summary>
public abstract class Graphic : Widget
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintStart;
    private float _tintSeconds;

    [Field]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses stop at it. Controls and other pointer handlers need no graphic for that.</summary>
    [Field]
    public bool CatchesPointer { get; set; }

    /// <summary>Gives up its place in a layout while it has no sprite or text.</summary>
    [Field]
    public bool Optional { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies everything that it draws, apart from <see cref="Color"/>.</summary>
    public Color Tint =>
        _tintSeconds > 0 ? Color.Lerp(_tintFrom, _tintTo, (GameTime.RealNow - _tintStart) / _tintSeconds) : _tintTo;

    /// <summary>The wrapper whose place it is drawn in, if its node's children have been wrapped.</summary>
    internal UiRect? Carrier { get; set; }

    internal virtual bool IsBlank => false;

    /// <summary>Blends <see cref="Tint"/> to a colour in real time.</summary>
    public void CrossFadeTint(Color tint, float seconds, bool includeAlpha = false)
    {
        _tintFrom = Tint;
        _tintTo = includeAlpha ? tint : tint.WithAlpha(_tintTo.A);
        (_tintStart, _tintSeconds) = (GameTime.RealNow, seconds);
    }

    /// <param name="pixel">The size of a pixel of the screen in the rectangle's units, for smooth edges.</param>
    protected internal abstract void Draw(DrawList list, Rect rect, float pixel);

    protected internal virtual Extent MeasureWidth() => default;

    protected internal virtual Extent MeasureHeight(float width) => default;

    /// <summary>Whether a press on this point of its rectangle stops at it.</summary>
    protected internal virtual bool Catches(Vector2 screen) => CatchesPointer;
}
