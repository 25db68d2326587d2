namespace Velmora.Client.Progression.Tutorials;

/// <summary>The overlay that plays a guided tutorial.</summary>
public sealed class CatTutorial : Component;
