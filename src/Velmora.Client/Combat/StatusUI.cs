namespace Velmora.Client.Combat;

/// <summary>The bars that float over an agent.</summary>
public sealed class StatusUI : Component;
