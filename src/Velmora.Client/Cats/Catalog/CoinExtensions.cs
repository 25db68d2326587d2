namespace Velmora.Client.Cats.Catalog;

/// <summary>Finds the items that are coins.</summary>
public static class CoinExtensions
{
    public static ItemModel CoinOf(this UserModel user, CatModel cat) =>
        user.Items.GetOrCreate(cat.TalentUpgradeCoin.Id);

    /// <summary>The random coin that an offer uses up.</summary>
    public static ItemModel CoinOf(this UserModel user, PurchaseSheet.Row offer) =>
        user.Items.GetOrCreate(offer.GetCurrentCost(user.LastShopPurchasedBefore)![0].Specifier);

    public static IDisposable SubscribeToCount(this ItemModel item, Label label) =>
        item.Count.Select(static count => count.FormatBigNumber()).SubscribeToText(label);
}
