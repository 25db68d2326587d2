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

    public void Follow(Image? image, float ratio)
    {
        if (image is not null)
            (_from, _to, _startsAt) = (image.FillAmount, ratio, GameTime.Now + Delay);
    }

    public void Advance(Image? image)
    {
        if (_startsAt is not { } start || GameTime.Now < start)
            return;

        var progress = (GameTime.Now - start) / CatchUpTime;
        image?.FillAmount = Scalar.Lerp(_from, _to, progress);
        if (progress >= 1)
            _startsAt = null;
    }
}
