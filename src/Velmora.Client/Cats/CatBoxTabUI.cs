/*
 * Opens the catalog from its own button but leaves closing to its owner, which must listen to
 * WhenReturn; the two box buttons handle their purchases themselves.
 */
using Velmora.Client.Cats.Boxes;
using Velmora.Client.Cats.Catalog;

namespace Velmora.Client.Cats;

/// <summary>The hub's page of cat boxes.</summary>
public sealed class CatBoxTabUI : BwTab
{
    public Button BTN_Close = null!;
    public Button BTN_Catalog = null!;
    public CatBoxButton UI_Catbox_Small = null!;
    public CatBoxButton UI_CatBox_Large = null!;

    [Inject]
    private readonly CatCatalogPopup.Loader _catalogPopup = null!;

    public Observable<Unit> WhenReturn => BTN_Close.WhenClicked;

    protected override void OnFirstFrame() =>
        BTN_Catalog.OnClick(() => _catalogPopup.Show(CatCatalogPopup.Tab.Catalog)).AddTo(this);
}
