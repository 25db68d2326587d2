/*
 * Keeps an on/off value in a reactive property and makes a knob and a background colour follow it.
 * Init sets the value and jumps straight to its look; OnClick flips the value and slides there.
 * Both go through Switch, which changes the look and leaves the value alone.
 */
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>An on/off switch whose knob slides. Its button calls <see cref="OnClick"/>.</summary>
public sealed class BwToggle : Component
{
    public readonly ReactiveProperty<bool> Enable = new();

    public Color onColorBg;
    public Color offColorBg;
    public UiRect onPosition = null!;
    public UiRect offPosition = null!;
    public UiRect circle = null!;
    public Image bgImage = null!;
    public float switchingTime = 0.5f;

    private bool _switching;

    public void Init(bool value)
    {
        Enable.Value = value;
        Switch(value, 0);
    }

    public void OnClick()
    {
        if (_switching)
            return;

        _switching = true;
        // Subscribers hear the new value before the slide starts; taps are then ignored until the
        // fade's completion callback clears _switching.
        Enable.Value = !Enable.Value;
        Switch(Enable.Value, switchingTime);
    }

    public void Switch(bool enable, float time)
    {
        Tween.Kill(bgImage);
        Tween.Kill(circle);
        var fade = bgImage.TweenColor(enable ? onColorBg : offColorBg, time).OnComplete(() => _switching = false);
        var slide = circle.TweenAnchoredPosition((enable ? onPosition : offPosition).AnchoredPosition, time);
        if (time > 0)
            return;

        fade.Complete();
        slide.Complete();
    }
}
