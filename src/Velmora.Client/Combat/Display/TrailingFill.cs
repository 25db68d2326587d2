using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Display;

/// <summary>The second fill of a life bar, which shows for a moment what was just lost.</summary>
internal struct TrailingFill
{
    private const float Delay = 0.5f;
    private const float CatchUpTime = 0.1f;

    private float _from;
    private float _to;
    private float? _startsAt;

    /// <summary>Starts to follow the fill, which has just been set.</summary>
    public void Follow(Image? image, Image fill)
    {
        if (image is null)
            return;
        (_from, _to, _startsAt) = (image.FillAmount, fill.FillAmount, GameTime.Now + Delay);
        Show(image, fill);
    }

    public void Advance(Image? image, Image fill)
    {
        if (image is null)
            return;

        if (_startsAt is { } start && GameTime.Now >= start)
        {
            var progress = (GameTime.Now - start) / CatchUpTime;
            image.FillAmount = Scalar.Lerp(_from, _to, progress);
            if (progress >= 1)
                _startsAt = null;
        }
        Show(image, fill);
    }

    // Under a fill that reaches as far, the trail would only pale the fill's smoothed edge.
    private static void Show(Image image, Image fill) => image.Enabled = image.FillAmount > fill.FillAmount;
}
