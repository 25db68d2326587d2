/*
 * Opens on the tab that the parameter names and switches between the catalog and the coin page
 * through one tab group. The shard count and the coin indicator sit outside the pages and are set
 * up at each showing.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Cats.Catalog;

/// <summary>The cats that shards can recruit, and the player's cat coins.</summary>
[Popup("UI/Town/CatCatalogPopup.prefab")]
public sealed class CatCatalogPopup : BwPopup<CatCatalogPopup.Tab, Unit, CatCatalogPopup>
{
    [RowId(typeof(ItemSheet))]
    private const string ShardId = "crystal_shard";

    public Toggle TOG_Catalog = null!;
    public Toggle TOG_CatCoin = null!;
    public BwTab UI_Catalog = null!;
    public BwTab UI_CatCoin = null!;
    public PossessionItem UI_Shard = null!;
    public Node OBJ_CatCoinIndicator = null!;

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public enum Tab
    {
        Catalog,
        CatCoin,
    }

    protected override void OnShowing()
    {
        UI_Shard.UpdateData(_possession.Create(_model.User.Items.GetOrCreate(ShardId)));
        var (toggle, page) = _parameter == Tab.CatCoin ? (TOG_CatCoin, UI_CatCoin) : (TOG_Catalog, UI_Catalog);
        // The toggle is set before its handler is bound below, so the page has to be activated
        // directly as well.
        toggle.IsOn = true;
        _tabGroup.Activate(page);
        WhileShown(
            TOG_Catalog.OnChosen(() => _tabGroup.Activate(UI_Catalog)),
            TOG_CatCoin.OnChosen(() => _tabGroup.Activate(UI_CatCoin)),
            _model.User.HasAnyRandomCoin.SubscribeToActive(OBJ_CatCoinIndicator)
        );
    }
}
