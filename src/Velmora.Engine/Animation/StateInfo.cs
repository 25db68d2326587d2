namespace Velmora.Engine.Animation;

/// <summary>Where a layer is. During a cross-fade that is the state which it is moving into.</summary>
/// <param name="Length">In seconds, at an animator speed of 1.</param>
/// <param name="NormalizedTime">How many times the clip has been played through.</param>
public readonly record struct StateInfo(string Name, float Length, float NormalizedTime);
