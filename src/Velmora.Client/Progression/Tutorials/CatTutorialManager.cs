namespace Velmora.Client.Progression.Tutorials;

/// <summary>Leads a new player through the tutorial's steps.</summary>
public sealed class CatTutorialManager
{
    public readonly ReactiveProperty<bool> IsProcessing = new();
}
