namespace Velmora.Client.Combat.Agents;

/// <summary>Marks the leader of a team of cats.</summary>
public sealed class CatController : Component;
