/*
 * Binds the two buttons of a cart's offer and turns each outcome into a CartBase.ReturnType, which
 * a subclass passes on through Answer in its own result type. Subclasses call ShowOffer from
 * OnShowing. Gems are paid here before HC is answered, whereas AD only says that the advert was
 * chosen: the cart plays it afterwards.
 */
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Carts;

/// <summary>What the carts' offers share: a button that pays with gems, and one that asks for an advert.</summary>
public abstract class CartPopup<TParam, TResult, T> : BwPopup<TParam, TResult, T>
    where T : CartPopup<TParam, TResult, T>
{
    public Button BTN_ConfirmAD = null!;
    public Button BTN_ConfirmHC = null!;
    public Label TXT_Desc = null!;
    public Label TXT_HC = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    /// <summary>
    /// Closing has to answer as well, because the cart awaits the result with the run paused.
    /// </summary>
    public override void Close() => Answer(CartBase.ReturnType.CLOSE);

    protected abstract void Answer(CartBase.ReturnType type);

    protected void ShowOffer(string desc, string purchaseId, bool showOnlyAd)
    {
        TXT_Desc.Text = desc;
        TXT_HC.Text = _sheet.Purchase.Get(purchaseId)[0].Cost.Row.GetHC().FormatBigNumber();
        BTN_ConfirmHC.SetActive(!showOnlyAd);
        WhileShown(
            BTN_ConfirmAD.OnClick(() => Answer(CartBase.ReturnType.AD)),
            BTN_ConfirmHC.OnClick(() => PayWithGems(purchaseId))
        );
    }

    private async Task PayWithGems(string purchaseId)
    {
        // A null result means that nothing was bought, and the offer stays open for another
        // choice.
        if (await _purchase.Purchase(purchaseId) is not null)
            Answer(CartBase.ReturnType.HC);
    }
}
