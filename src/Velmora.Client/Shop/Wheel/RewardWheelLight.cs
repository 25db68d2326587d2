/*
 * Makes a bulb pulse between its resting colour and tweenColor, starting after a delay that the
 * caller staggers from bulb to bulb.
 */
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shop.Wheel;

/// <summary>A bulb on the wheel's rim.</summary>
[AutoMapping]
public sealed class RewardWheelLight : BwUI
{
    public Image IMG_Light = null!;
    public Color tweenColor;

    private Color? _restColor;

    public void UpdateData(float delay, float duration)
    {
        Tween.Kill(IMG_Light);
        // The resting colour is read only once, as a later call may find the bulb in mid-pulse.
        IMG_Light.Color = _restColor ??= IMG_Light.Color;
        IMG_Light.TweenColor(tweenColor, duration).After(delay).Eased(Ease.InOutQuad).Looping(yoyo: true);
    }
}
