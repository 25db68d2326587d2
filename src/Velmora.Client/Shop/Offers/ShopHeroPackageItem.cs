/*
 * Adds two conditions to ShopItem: the cat is owned, and the purchase count is below the row's
 * limit. SetData shows them as overlays, and HandleClickBuy checks them again before the base
 * buys.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>A package for one cat. It is sold only to a player who owns that cat, and never restocks.</summary>
public sealed class ShopHeroPackageItem : ShopItem
{
    [RowId(typeof(CatSheet))]
    public string CatID = "";
    public Node OBJ_NeededCat = null!;
    public Node OBJ_Unavailable = null!;

    private CatModel Cat => _model.User.Cats.GetOrCreate(CatID);
    private ReactiveProperty<int> PurchaseCount => _model.User.ShopPurchases.GetOrCreate(purchaseID).PurchaseCount;

    public override void SetData(int index, PurchaseSheet.Row? row)
    {
        base.SetData(index, row);
        if (row is null)
            return;

        Cat.IsOwned.Select(static isOwned => !isOwned).SubscribeToActive(OBJ_NeededCat).AddTo(this);
        // With a limit of 1, the first purchase brings up this overlay.
        PurchaseCount.Select(count => count >= row.Limit).SubscribeToActive(OBJ_Unavailable).AddTo(this);
    }

    /// <summary>
    /// A tap on the card takes the guarded path of the buy button.
    /// </summary>
    protected override void HandleClickContainer() => HandleClickBuy();

    protected override void HandleClickBuy()
    {
        if (Cat.IsOwned.SubscribeToValue() && PurchaseCount.Value < Offer.Limit)
            base.HandleClickBuy();
    }
}
