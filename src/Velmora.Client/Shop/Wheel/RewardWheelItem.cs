/*
 * Draws one wheel slice and its prize, and marks it as won. The popup calls UpdateData first,
 * which stores the slot that WheelId and UpdateUI read, and then turns the whole node to its place
 * on the wheel. UpdateUI resets the slice before a spin; ShowRay and ShowCheck mark the winner
 * after it.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shop.Wheel;

/// <summary>One slice of the wheel, with its prize. Unturned, it points up.</summary>
[AutoMapping]
public sealed class RewardWheelItem : BwUI
{
    public Image IMG_BG = null!;
    public Image IMG_BGSelected = null!;
    public Image IMG_BGLine = null!;
    public Image IMG_Line1 = null!;
    public Image IMG_Line2 = null!;
    public Image IMG_Check = null!;
    public Node OBJ_GodRay = null!;
    public PossessionItem possionItem = null!;

    public float tweenDuration = 2;
    public float tweenScale = 1.3f;
    public Ease tweenEase = Ease.InOutQuad;
    public float tweenDurationOnComplete = 2;
    public float tweenScaleOnComplete = 1.3f;
    public Ease tweenEaseOnComplete = Ease.InOutQuad;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    private WheelModel _wheelModel = null!;

    public string WheelId => _wheelModel.Id.Value;

    public void UpdateData(WheelModel slot, float degree, Color color)
    {
        _wheelModel = slot;
        IMG_BG.Color = color;
        foreach (var slice in new[] { IMG_BG, IMG_BGSelected, IMG_BGLine })
        {
            // The fill covers the slice's share of the circle, and turning it by half the angle
            // centres it on the upward axis. With 8 slots, degree is 45: the fill is 0.125, the
            // turn 22.5, and the border lines stand at plus and minus 22.5.
            slice.FillAmount = degree / 360;
            slice.Node.LocalEulerAngles = new(0, 0, degree / 2);
        }
        IMG_Line1.Node.LocalEulerAngles = new(0, 0, degree / 2);
        IMG_Line2.Node.LocalEulerAngles = new(0, 0, -degree / 2);
        possionItem.UpdateData(
            _possession.Create(slot.Type.Value, slot.Specifier.Value, slot.Amount.Value, RewardTag.Wheel)
        );
    }

    public void UpdateUI(bool hideCheck)
    {
        ShowRay(false);
        ShowCheck(!hideCheck && _wheelModel.Received.Value);
    }

    public void ShowCheck(bool show) => IMG_Check.SetActive(show);

    public void ShowRay(bool show)
    {
        foreach (var highlight in new[] { IMG_BGLine, IMG_Line1, IMG_Line2, IMG_BGSelected })
            highlight.SetActive(show);
        OBJ_GodRay.SetActive(show);

        var prize = possionItem.Node;
        // Both scale tweens run on this node, so stopping them and restoring the scale lets each
        // call start from normal size, also when the last highlight was cut short.
        Tween.Kill(prize);
        prize.LocalScale = Vector3.One;
        if (!show)
            return;

        prize
            .TweenScale(tweenScale, tweenDuration)
            .Eased(tweenEase)
            .OnComplete(() =>
                prize.TweenScale(tweenScaleOnComplete, tweenDurationOnComplete).Eased(tweenEaseOnComplete)
            );
    }
}
