/*
 * Each tween is built from a getter and a setter on the widget's own property, so every step goes
 * through that property's logic, and For then ties it to the widget. The two single-axis methods
 * share TweenAnchored.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Ui;

/// <summary>Tweens of widgets. The widget is their target, and on a screen they run in real time.</summary>
public static class UiTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(() => graphic.Color, color => graphic.Color = color, to, duration).For(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, to, duration).For(graphic);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(() => slider.Value, value => slider.Value = value, to, duration).For(slider);

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, position => rect.AnchoredPosition = position, to, duration).For(rect);

    public static Tween TweenAnchoredX(this UiRect rect, float to, float duration) =>
        TweenAnchored(rect, 0, to, duration);

    public static Tween TweenAnchoredY(this UiRect rect, float to, float duration) =>
        TweenAnchored(rect, 1, to, duration);

    /// <summary>
    /// The setter reads the whole position again at each step and replaces one element, so tweens
    /// of X and Y can run side by side. With the position at (10, 20), axis 0 and a value of 15, it
    /// writes (15, 20).
    /// </summary>
    private static Tween TweenAnchored(UiRect rect, int axis, float to, float duration) =>
        Tween
            .To(
                () => rect.AnchoredPosition[axis],
                value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, value),
                to,
                duration
            )
            .For(rect);
}
