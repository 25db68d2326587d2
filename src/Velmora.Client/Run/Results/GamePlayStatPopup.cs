using Velmora.Client.Cats.Decks;

namespace Velmora.Client.Run.Results;

/// <summary>What each cat of the run dealt, took and defeated.</summary>
[Popup("UI/Town/GamePlayStatPopup.prefab")]
public sealed class GamePlayStatPopup : BwPopup<GamePlayStatPopup>
{
    /// <summary>The portrait of each row, in the order of <see cref="items"/>.</summary>
    public CatDeckItem[] deckItems = [];
    public GamePlayStatItem[] items = [];

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnShowing()
    {
        var deckType = _adventureModel.Metadata.deckType;
        var slots = _model.User.CurrentCats(deckType).CurrentValue;
        foreach (var (portrait, row) in deckItems.Zip(items))
        {
            // The run lists its cats without gaps, so a row's number need not be its cat's slot.
            portrait.index = slots.FirstOrDefault(slot => slot.CatId == row.Cat?.Id)?.Index ?? -1;
            portrait.Init(deckType);
            row.SetData();
        }
    }
}
