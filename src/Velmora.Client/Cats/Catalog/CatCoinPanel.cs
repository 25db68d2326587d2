/*
 * Lists the cats that the filter lets through and opens the coin popup for the one that is
 * clicked.
 */
using Velmora.Client.Cats.Roster;

namespace Velmora.Client.Cats.Catalog;

/// <summary>Every cat with its coins, the richest first.</summary>
public sealed class CatCoinPanel : InventoryPanel<CatCoinItem, CatModel>
{
    [Field]
    private readonly CatInventoryFilter _filter = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly CatCoinPopup.Loader _coinPopup = null!;

    /// <summary>
    /// Each new list from the filter is sorted again by coins held; between two cats with 5 coins
    /// each, the owned one comes first.
    /// </summary>
    protected override void Init() =>
        _filter
            .CatModels.Subscribe(cats =>
                Refresh(
                    cats.OrderByDescending(cat => _model.User.CoinOf(cat).Count.Value)
                        .ThenByDescending(cat => cat.IsOwnedValue)
                )
            )
            .AddTo(this);

    protected override void OnItemAdded(CatCoinItem item) => item.WhenClick.Subscribe(_coinPopup.Show).AddTo(this);
}
