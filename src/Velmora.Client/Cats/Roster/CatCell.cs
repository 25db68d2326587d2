namespace Velmora.Client.Cats.Roster;

/// <summary>A cat in a grid, greyed while it is not owned.</summary>
public abstract class CatCell : InventoryItem<CatModel>
{
    public Button BTN_Info = null!;
    public CatPortrait UI_CatPortrait = null!;
    public Label? TXT_Name;

    /// <summary>The cell's cat, on every tap.</summary>
    public Observable<CatModel> WhenClick => BTN_Info.WhenClicked.Select(_ => Data);

    protected override void Refresh()
    {
        UI_CatPortrait.SetData(Data);
        TXT_Name?.Localize(Data.Row.Name.Id);
        Data.IsOwned.SubscribeToInteractableColor(BTN_Info).AddTo(_disposables);
    }
}
