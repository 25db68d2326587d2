namespace Velmora.Client.Combat.Behaviours;

/// <summary>The boss at the head of a chain.</summary>
public sealed class SnakeBossBehaviour : EscortedBoss;
