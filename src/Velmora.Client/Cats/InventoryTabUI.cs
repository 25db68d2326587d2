namespace Velmora.Client.Cats;

/// <summary>The hub's page of cats and items.</summary>
public sealed class InventoryTabUI : BwTab
{
    public Button BTN_Cats_Back = null!;
    public Toggle TOG_CatInventory = null!;
    public Toggle TOG_ItemInventory = null!;
    public BwTab UI_CatInventory = null!;
    public BwTab UI_ItemInventory = null!;

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    public Observable<Unit> WhenReturn => BTN_Cats_Back.WhenClicked;

    public override void OnActivate()
    {
        base.OnActivate();
        TOG_CatInventory.IsOn = true;
        _tabGroup.Activate(UI_CatInventory);
    }

    protected override void OnFirstFrame() =>
        Disposable
            .Combine(
                TOG_CatInventory.OnChosen(() => _tabGroup.Activate(UI_CatInventory)),
                TOG_ItemInventory.OnChosen(() => _tabGroup.Activate(UI_ItemInventory))
            )
            .AddTo(this);
}
