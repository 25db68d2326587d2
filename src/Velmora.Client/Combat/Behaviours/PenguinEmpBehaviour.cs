namespace Velmora.Client.Combat.Behaviours;

/// <summary>The boss inside a ring of guards.</summary>
public sealed class PenguinEmpBehaviour : EscortedBoss;
