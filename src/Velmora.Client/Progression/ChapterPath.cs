using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Progression;

/// <summary>The trail of prints between two stages. A pulse runs along the one that leads to the next stage.</summary>
public sealed class ChapterPath : Component
{
    private const float PulseStep = 0.15f;
    private const float PulseFade = 0.25f;
    private const float PulseLength = 0.35f;

    public Image template = null!;
    public float spacing = 100;

    /// <summary>The distance that stays free at each end.</summary>
    public float margin = 50;

    public Color inactiveColor = Color.Gray;

    [Inject]
    private readonly Container _container = null!;

    /// <param name="available">The way is open.</param>
    /// <param name="active">It leads to a stage that is still to be cleared.</param>
    public void CreatePath(UiRect from, UiRect to, bool available, bool active)
    {
        var way = to.AnchoredPosition - from.AnchoredPosition;
        var length = way.Length() - 2 * margin;
        var count = (int)MathF.Floor(length / spacing);
        var first = margin + (length - spacing * (count - 1)) / 2;

        Sequence? pulse = null;
        for (var i = 0; i < count; i++)
        {
            var dot = _container.Instantiate(template, Node);
            dot.Node.UiRect().AnchoredPosition = from.AnchoredPosition + Vector2.Normalize(way) * (first + spacing * i);
            dot.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-way.X, way.Y));
            if (!available || active)
                dot.Color = inactiveColor;
            if (!available || !active)
                continue;

            pulse ??= Tween.Sequence();
            pulse.Insert(i * PulseStep, dot.TweenColor(Color.White, PulseFade));
            pulse.Insert(i * PulseStep + PulseLength, dot.TweenColor(inactiveColor, PulseFade));
        }
        pulse?.For(this).InRealTime().Looping();
        template.SetActive(false);
    }
}
