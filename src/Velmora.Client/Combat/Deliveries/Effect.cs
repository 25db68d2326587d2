namespace Velmora.Client.Combat.Deliveries;

/// <summary>One thing that happens to an agent that is hit.</summary>
public abstract class Effect : Component;
