namespace Velmora.Client.Combat.Agents;

/// <summary>Marks a method that animation clips call by name, so that nobody takes it for unused.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnimationEventAttribute : Attribute;
