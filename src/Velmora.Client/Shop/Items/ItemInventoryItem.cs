/*
 * Binds one cell of the grid to the item in Data. Refresh wraps it in a possession, whose streams
 * keep the picture, name and count up to date, and a tap hands the same possession to the info
 * popup.
 */
namespace Velmora.Client.Shop.Items;

/// <summary>One item in the inventory. A tap tells what it is for.</summary>
public sealed class ItemInventoryItem : InventoryItem<ItemModel>
{
    public Image IMG_Icon = null!;
    public Button BTN_Item = null!;
    public Label TXT_Count = null!;
    public Label TXT_ItemName = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly ItemInfoPopup.Loader _itemInfoPopup = null!;

    protected override void Refresh()
    {
        var item = _possession.Create(Data);
        item.Icon.SubscribeToImage(IMG_Icon).AddTo(_disposables);
        // An item without a name leaves the label as it was.
        item.Name?.SubscribeToText(TXT_ItemName).AddTo(_disposables);
        item.CurrentAmount.SubscribeToText(TXT_Count).AddTo(_disposables);
        BTN_Item.OnClick(() => _itemInfoPopup.Show(item)).AddTo(_disposables);
    }
}
