/*
 * Advance moves real and game time on by one frame, but only game time is capped, scaled and
 * gathered for fixed steps. BeginFixedStep is then called until it returns false, each true call
 * using up one step.
 */
namespace Velmora.Engine.Timing;

/// <summary>The state behind <see cref="GameTime"/>.</summary>
internal sealed class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame slows the game down instead of letting everything jump.</summary>
    private const float LongestDelta = 0.1f;

    private double _unstepped;

    public Timeline Game { get; } = new();
    public Timeline Real { get; } = new();
    public float Scale { get; set; } = 1f;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public long Frame { get; private set; }
    public bool InFixedStep { get; private set; }

    public void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestDelta) * Scale;
        Real.Seconds += RealDelta;
        Game.Seconds += Delta;
        _unstepped += Delta;
    }

    public bool BeginFixedStep()
    {
        // With 0.05 s gathered, two calls return true and the third false, which also ends the
        // fixed step; about 0.01 s stays for a later frame.
        InFixedStep = _unstepped >= FixedDelta;
        if (InFixedStep)
            _unstepped -= FixedDelta;
        return InFixedStep;
    }

    public void FireTimers()
    {
        Game.FireTimers();
        Real.FireTimers();
    }
}
