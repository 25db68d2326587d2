namespace Velmora.Engine.Tweens;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The overshoot with which a back ease passes its end by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The share of the change that is done after the share <paramref name="t"/> of its time.</summary>
    public static float Apply(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;

        return ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => BothEnds(Ease.InQuad, t, overshoot),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Ease.InCubic.Apply(1 - t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t, overshoot),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            Ease.OutBack => 1 - Ease.InBack.Apply(1 - t, overshoot),
            Ease.InOutBack => BothEnds(Ease.InBack, t, overshoot * 1.525f),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t),
            Ease.Step => 0,
            _ => t,
        };
    }

    private static float BothEnds(Ease easeIn, float t, float overshoot) =>
        t < 0.5f ? easeIn.Apply(2 * t, overshoot) / 2 : 1 - easeIn.Apply(2 - 2 * t, overshoot) / 2;

    // A fall and three rebounds, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apexAt, apex) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apexAt) * (x - apexAt) + apex;
    }
}
