namespace Velmora.Engine.Ui;

/// <summary>How much room something wants along one axis, and how little it can do with.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    public Extent(float exactly)
        : this(exactly, exactly) { }

    public static Extent operator +(Extent a, Extent b) => new(a.Min + b.Min, a.Preferred + b.Preferred);

    public static Extent operator +(Extent extent, float extra) => extent + new Extent(extra);

    public static Extent Larger(Extent a, Extent b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred));

    /// <summary>The lower limit only raises what is wanted, so that a crowded row can still squeeze it.</summary>
    public Extent Clamp(float min, float max) => new(MathF.Min(Min, max), MathF.Max(min, MathF.Min(Preferred, max)));
}
