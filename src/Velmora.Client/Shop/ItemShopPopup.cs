namespace Velmora.Client.Shop;

/// <summary>One offer, and an advert that may pay for it.</summary>
public sealed class ItemShopPopup : BwPopup<ItemShopPopup.Parameters, ItemShopPopup.PurchaseType, ItemShopPopup>
{
    public enum PurchaseType
    {
        None,
        Normal,
        AD,
    }

    public sealed class Parameters
    {
        public PurchaseSheet.Row purchaseRow = null!;
        public PurchaseSheet.Row? adRow;
    }
}
