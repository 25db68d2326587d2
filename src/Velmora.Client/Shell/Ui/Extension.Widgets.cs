/*
 * Shorthands that set a rectangle's size or insets and a graphic's colour or fade. The width and
 * height setters read the other side back and go through SetSizeDelta, so it is kept.
 */
using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui;

// Rectangles and graphics.
public static partial class Extension
{
    public static void SetSizeDelta(this UiRect rect, float width, float height) => rect.SizeDelta = new(width, height);

    public static void SetSizeDeltaWidth(this UiRect rect, float width) => rect.SetSizeDelta(width, rect.SizeDelta.Y);

    public static void SetSizeDeltaHeight(this UiRect rect, float height) =>
        rect.SetSizeDelta(rect.SizeDelta.X, height);

    /// <summary>Insets a stretched rectangle from its anchors.</summary>
    public static void SetNineSlicedRect(this UiRect rect, float left, float top, float right, float bottom)
    {
        // Insets count inwards, offsets along the axes, hence the minus signs: left 10, top 20,
        // right 30, bottom 40 gives (10, 40) and (-30, -20).
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
    }

    public static void SetBrightness(this Graphic graphic, float value) => graphic.Color = new(value, value, value);

    /// <summary>Replaces whatever tweens the graphic had.</summary>
    public static Tween FadeFromTo(this Graphic graphic, float from, float to, float seconds)
    {
        // Killed before the start value is set, or an older fade could go on writing the alpha.
        Tween.Kill(graphic);
        graphic.Alpha = from;
        return graphic.TweenAlpha(to, seconds);
    }
}
