/*
 * Clamps a ratio to 0 to 1 and shows it on the fill at once, while the damage fill trails behind
 * in OnUpdate.
 */
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Display;

/// <summary>One bar over an agent.</summary>
public sealed class Lifebar : Component
{
    private const float DangerRatio = 0.2f;

    public Image fill = null!;
    public Image? damageFill;

    /// <summary>Pulses while little is left.</summary>
    public Image? danger;

    private TrailingFill _trail;

    public void Set(float ratio)
    {
        ratio = Scalar.Clamp01(ratio);
        fill.FillAmount = ratio;
        // The fill must be set first, since Follow reads its amount as the trail's goal.
        _trail.Follow(damageFill, fill);
        // A ratio of 0.15 shows the warning; 0.2 and 0 do not.
        danger?.Node.SetActive(ratio is > 0 and < DangerRatio);
    }

    public void SetColor(Color fillColor, Color trailColor, bool showDanger)
    {
        fill.Color = fillColor;
        damageFill?.Color = trailColor;
        if (showDanger)
            return;

        // Hidden and then forgotten, so that neither Set nor OnUpdate brings it back.
        danger?.Node.SetActive(false);
        danger = null;
    }

    /// <summary>
    /// The warning's alpha swings between 0.5 and 0.8.
    /// </summary>
    protected override void OnUpdate()
    {
        _trail.Advance(damageFill, fill);

        // By the clock, so that all warnings pulse in step.
        if (danger is { Node.ActiveSelf: true })
            danger.Alpha = 0.65f + 0.15f * MathF.Cos(GameTime.Now * MathF.Tau);
    }
}
