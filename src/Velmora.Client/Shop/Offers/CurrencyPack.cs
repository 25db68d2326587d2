/*
 * Shows one offer as a button and sells it on a tap. A subclass names the reward type that it
 * sells and how its amount is written. OnFirstFrame finds the offer by PurchaseId and binds its
 * look, stock and tap for the component's lifetime.
 */
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>A button that sells a pack of one currency for the other.</summary>
public abstract class CurrencyPack : BwUI
{
    [RowId(typeof(PurchaseSheet))]
    public string PurchaseId = "";
    public Image IMG_Offer = null!;
    public Label TXT_Name = null!;
    public Label TXT_Amount = null!;
    public PriceTag UI_Price = null!;
    public Node OBJ_OutOfStock = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    /// <summary>
    /// Selects which part of the offer's reward is totalled for TXT_Amount.
    /// </summary>
    protected abstract RewardType Goods { get; }

    protected abstract string Format(double amount);

    protected override void OnFirstFrame()
    {
        // An id that is not in the sheet leaves the button without a click handler, and its
        // widgets as they were.
        if (_sheet.Purchase.Find(PurchaseId) is not { } offer)
            return;

        // GetOrCreate gives a record to observe even before the first purchase.
        var inStock = _model.User.ShopPurchases.GetOrCreate(offer.ProductID).IsPossiblePurchase;
        var button = RequireComponent<Button>();
        TXT_Name.Localize(offer.Title.Id);
        UI_Price.Show(offer);
        Disposable
            .Combine(
                ShowSprite(IMG_Offer, offer.Icon),
                _purchase.ObserveTotalReward(offer.Reward.Row, Goods).Select(Format).SubscribeToText(TXT_Amount),
                inStock.Select(static can => !can).SubscribeToActive(OBJ_OutOfStock),
                button.OnClick(HandlePurchase)
            )
            .AddTo(this);
    }

    /// <summary>
    /// Running out of stock shows a mark but does not disable the button, so the stock is checked
    /// at the tap, which then does nothing.
    /// </summary>
    private Task HandlePurchase() =>
        _purchase.IsPossiblePurchase(PurchaseId) ? _purchase.PurchaseAndShowAsync(PurchaseId) : Task.CompletedTask;
}
