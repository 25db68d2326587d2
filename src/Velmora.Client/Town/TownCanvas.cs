namespace Velmora.Client.Town;

/// <summary>Marks the town's canvas, so that it can be injected and hidden.</summary>
public sealed class TownCanvas : Component;
