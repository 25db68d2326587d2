/*
 * Gathers the clicks of all its items into one stream, so CatAddPopup subscribes once however
 * often UpdateData changes the list.
 */
using Velmora.Client.Cats.Roster;

namespace Velmora.Client.Cats.Decks;

/// <summary>The cats that may go into a slot.</summary>
public sealed class CatAddPanel : InventoryPanel<CatInventoryItem, CatModel>
{
    private readonly Subject<CatModel> _whenClick = new();

    public Observable<CatModel> WhenClick => _whenClick;

    public void UpdateData(IEnumerable<CatModel> cats) => Refresh(cats, animate: false);

    protected override void OnItemAdded(CatInventoryItem item) =>
        item.WhenClick.Subscribe(_whenClick.OnNext).AddTo(this);
}
