namespace Velmora.Engine.Tweens;

/// <summary>A component that chooses the clock for the tweens of its node and of all below it.</summary>
public interface ITweenClock
{
    bool UsesRealTime { get; }
}
