/*
 * Sells one offer for its price and, if the parameters hold a second row, gives that one for an
 * advert. OnShowing works out the price, fills the widgets and binds the buttons while the popup
 * is shown. HandlePurchase and HandleAD leave the buying to PurchaseLogic, then hide the popup
 * with the PurchaseType that tells the caller which offer was taken.
 */
using Velmora.Client.Services.Ads;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Items;

/// <summary>One offer, and a second that an advert pays for.</summary>
[Popup("UI/Popup/ItemShopPopup.prefab")]
public sealed class ItemShopPopup : BwPopup<ItemShopPopup.Parameters, ItemShopPopup.PurchaseType, ItemShopPopup>
{
    public Button BTN_Purchase = null!;
    public Button BTN_ConfirmAD = null!;
    public Label TXT_Title = null!;
    public Label TXT_Desc = null!;
    public Label TXT_Cost = null!;
    public Label TXT_AdReward = null!;
    public PossessionItem UI_Cost = null!;
    public PossessionItem UI_Reward = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly AdManager _adManager = null!;

    /// <summary>Which of the two offers was taken.</summary>
    public enum PurchaseType
    {
        /// <summary>
        /// The enum's default value, which neither handler answers with.
        /// </summary>
        None,
        Normal,
        AD,
    }

    protected override void OnShowing()
    {
        var (offer, user) = (_parameter.purchaseRow, _model.User);
        // The price depends on the user, through LastShopPurchasedBefore and the star value, so it
        // is worked out at each showing. The offer must have a current cost with at least one
        // element, as First throws on an empty sequence.
        var price = offer.GetCurrentCost(user.LastShopPurchasedBefore)!.GetGrowingElems(user.Star.Value).First();
        var cost = _possession.Create(price.Type, price.Specifier, price.Amount);
        UI_Cost.UpdateData(cost);
        UI_Reward.UpdateData(_possession.Create(offer.Reward.Row[0]));
        TXT_Title.Localize(offer.Title.Id);
        TXT_Desc.Localize(offer.Desc.Id);
        WhileShown(cost.Amount.SubscribeToText(TXT_Cost), BTN_Purchase.OnClick(HandlePurchase));

        // The button starts hidden and stays so without a second offer. With one, the subscription
        // to RequestAd decides.
        BTN_ConfirmAD.SetActive(false);
        if (_parameter.adRow is not { } adOffer)
            return;

        TXT_AdReward.Localize("T_Shop_WatchFor", adOffer.Reward.Row[0].Amount.FormatBigNumber());
        // The advert button is hidden while an advert is requested, so a second can't be started
        // from it. Whether the second offer can still be bought is asked anew each time RequestAd
        // signals.
        WhileShown(
            BTN_ConfirmAD.OnClick(() => HandleAD(adOffer)),
            _adManager
                .RequestAd.Select(isRequested => !isRequested && _purchase.IsPossiblePurchase(adOffer.Id))
                .SubscribeToActive(BTN_ConfirmAD)
        );
    }

    private async Task HandlePurchase()
    {
        // If the purchase does not go through, the popup stays open for another try.
        if (await _purchase.PurchaseAndShowAsync(_parameter.purchaseRow.Id))
            Hide(PurchaseType.Normal);
    }

    private async Task HandleAD(PurchaseSheet.Row adOffer)
    {
        // The video would be watched for nothing, as the purchase that it pays for would be dropped.
        if (_purchase.IsBusy || !await _adManager.Watch("Stamina"))
            return;

        // Once the advert has been watched, the popup hides with AD whichever result the purchase
        // returns.
        await _purchase.PurchaseAndShowAsync(adOffer.Id);
        Hide(PurchaseType.AD);
    }

    /// <summary>The offers to show.</summary>
    public sealed class Parameters
    {
        public PurchaseSheet.Row purchaseRow = null!;
        /// <summary>
        /// Null when there is no advert offer, which keeps BTN_ConfirmAD hidden.
        /// </summary>
        public PurchaseSheet.Row? adRow;
    }
}
