using Velmora.Client.Progression;

namespace Velmora.Client.Town.Buildings;

/// <summary>The signpost on the road out of town.</summary>
public sealed class TownAdventureEntrance : TownInteractable
{
    [Inject]
    private readonly ChapterPopup.Loader _chapterPopup = null!;

    public override void OnVisited() => _chapterPopup.Show();
}
