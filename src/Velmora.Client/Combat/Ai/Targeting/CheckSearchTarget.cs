namespace Velmora.Client.Combat.Ai.Targeting;

/// <summary>The search under the name that reads as a condition. It, too, leaves its result as the agent's targets.</summary>
public sealed class CheckSearchTarget : SearchTarget;
