namespace Velmora.Engine.Timing;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which does not. Both stand still within a frame.</summary>
public static class GameTime
{
    public const float FixedDelta = Clock.FixedDelta;

    /// <summary>Starts above 0, so that 0 can stand for "never".</summary>
    public static float Now => (float)Clock.Game.Seconds;

    public static float RealNow => (float)Clock.Real.Seconds;

    /// <summary>The game time that this frame covers; inside a fixed step, the length of that step.</summary>
    public static float Delta => Clock.InFixedStep ? FixedDelta : Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static long Frame => Clock.Frame;

    /// <summary>Takes effect from the next frame; 0 stops game time.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0f, value);
    }

    /// <summary>The default clock of timed stream operators.</summary>
    public static TimeProvider Provider => Clock.Game;

    public static TimeProvider RealProvider => Clock.Real;

    private static Clock Clock => Runtime.Current.Clock;
}
