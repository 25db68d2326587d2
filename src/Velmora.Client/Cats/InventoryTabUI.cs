/*
 * Switches between the cats' page and the items' page through one tab group, and opens the team
 * power and catalog popups from its buttons. OnFirstFrame makes the bindings, which last as long
 * as this object, while OnActivate puts the cats' page in front at each activation. The back
 * button does nothing here by itself: whoever shows the page has to listen to WhenReturn.
 */
using Velmora.Client.Cats.Catalog;
using Velmora.Client.Cats.Team;

namespace Velmora.Client.Cats;

/// <summary>The hub's page of cats and items.</summary>
public sealed class InventoryTabUI : BwTab
{
    public Button BTN_Cats_Back = null!;
    public Button BTN_BattlePower = null!;
    public Button BTN_CatCoin = null!;
    public Button BTN_Catalog = null!;
    public Node OBJ_CatCoinIndicator = null!;
    public Toggle TOG_CatInventory = null!;
    public Toggle TOG_ItemInventory = null!;
    public BwTab UI_CatInventory = null!;
    public BwTab UI_ItemInventory = null!;

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly TeamPowerPopup.Loader _teamPowerPopup = null!;

    [Inject]
    private readonly CatCatalogPopup.Loader _catalogPopup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    public Observable<Unit> WhenReturn => BTN_Cats_Back.WhenClicked;

    public override void OnActivate()
    {
        base.OnActivate();
        // The group is activated directly as well, so the cats' page opens even if the toggle was
        // on already and raises no choice.
        TOG_CatInventory.IsOn = true;
        _tabGroup.Activate(UI_CatInventory);
    }

    protected override void OnFirstFrame() =>
        Disposable
            .Combine(
                TOG_CatInventory.OnChosen(() => _tabGroup.Activate(UI_CatInventory)),
                TOG_ItemInventory.OnChosen(() => _tabGroup.Activate(UI_ItemInventory)),
                BTN_BattlePower.OnClick(() => _teamPowerPopup.Show(DeckType.Normal)),
                BTN_Catalog.OnClick(() => _catalogPopup.Show(CatCatalogPopup.Tab.Catalog)),
                BTN_CatCoin.OnClick(() => _catalogPopup.Show(CatCatalogPopup.Tab.CatCoin)),
                _model.User.HasAnyRandomCoin.SubscribeToActive(OBJ_CatCoinIndicator)
            )
            .AddTo(this);
}
