using Velmora.Client.Services.Ads;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>Plays an advert and gives a box for it: the sale's while that lasts, and then the normal one.</summary>
public sealed class CatBoxAdButton : BwUI
{
    [RowId(typeof(PurchaseSheet))]
    public string purchaseId = "";

    [RowId(typeof(PurchaseSheet))]
    public string salePurchaseId = "";
    public Node? OBJ_SaleNotification;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    public async Task ShowAD()
    {
        // The video would be watched for nothing, as the purchase that it pays for would be dropped.
        if (_purchase.IsBusy)
            return;
        if (await _adManager.Watch("Shop"))
            await _purchase.PurchaseAndShowAsync(
                _purchase.IsPossiblePurchase(salePurchaseId) ? salePurchaseId : purchaseId
            );
    }

    protected override void OnFirstFrame()
    {
        RequireComponent<Button>().OnClick(ShowAD).AddTo(this);
        if (OBJ_SaleNotification is null || salePurchaseId == "")
            return;

        var sale = _model.User.ShopPurchases.GetOrCreate(salePurchaseId);
        sale.IsPossiblePurchase.SubscribeToActive(OBJ_SaleNotification).AddTo(this);
    }
}
