using Velmora.Engine.Maths;

namespace Velmora.Engine.Ui;

/// <summary>A rectangle with a corner radius that fits it.</summary>
internal readonly struct RoundedRect(Rect rect, float radius)
{
    public Rect Rect => rect;
    public float Radius { get; } = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2));

    public RoundedRect Inset(float amount) => new(rect.Inflate(-amount), Radius - amount);
}
