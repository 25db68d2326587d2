/*
 * Holds clip bounds that narrow by intersection and may end up inverted, which counts as empty.
 */
namespace Velmora.Engine.Rendering;

/// <summary>A scissor rectangle in whole screen pixels, y up.</summary>
public readonly record struct ScreenClip(int Left, int Bottom, int Right, int Top)
{
    /// <summary>
    /// Leaves any clip within ±100,000 unchanged when intersected.
    /// </summary>
    public static ScreenClip None { get; } = new(-100_000, -100_000, 100_000, 100_000);

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>
    /// Spans 0–10 and 20–30 give Left 20, Right 10: empty, not an error.
    /// </summary>
    public ScreenClip Intersect(ScreenClip other) =>
        new(
            Math.Max(Left, other.Left),
            Math.Max(Bottom, other.Bottom),
            Math.Min(Right, other.Right),
            Math.Min(Top, other.Top)
        );
}
