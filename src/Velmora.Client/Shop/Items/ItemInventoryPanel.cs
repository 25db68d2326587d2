/*
 * Refills the grid when the collection of items signals, by passing the sorted items to the base
 * class's Refresh.
 */
namespace Velmora.Client.Shop.Items;

/// <summary>The grid of the items that the player holds.</summary>
public sealed class ItemInventoryPanel : InventoryPanel<ItemInventoryItem, ItemModel>
{
    public Node? OBJ_Empty;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void Init() => _model.User.Items.Subscribe(_ => Refresh()).AddTo(this);

    private void Refresh()
    {
        // An item that is used up may stay in the model with a count of zero, but gets no cell.
        var held = _model.User.Items.Values.Where(item => item is { Count.Value: > 0, Row.ShowInInventory: true });
        Refresh(held.OrderBy(item => item.Row.Order));
        // Read after the refresh, so that it reflects the new cells.
        OBJ_Empty?.SetActive(_itemDict.Count == 0);
    }
}
