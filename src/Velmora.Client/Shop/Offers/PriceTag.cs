/*
 * Turns an offer into a stream of its current price, which drives both the amount text and the
 * currency icon.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Client.Shop.Offers;

/// <summary>Shows what an offer costs now, which changes with the player's stars and their last purchase.</summary>
public sealed class PriceTag : BwUI
{
    public Image Currency = null!;
    public Label Price = null!;

    /// <summary>
    /// Holds one binding at a time: a further Show disposes the last, so a reused tag stops
    /// following its former offer.
    /// </summary>
    private readonly SerialDisposable _binding = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public PriceTag() => _binding.AddTo(this);

    public void Show(PurchaseSheet.Row offer)
    {
        var user = _model.User;
        // The purchase date only triggers a new look; the cost itself is worked out from
        // LastShopPurchasedBefore.
        var price = user.Star.CombineLatest(
            user.LastShopPurchasedAt,
            (stars, _) => offer.GetCurrentCost(user.LastShopPurchasedBefore)?.GetGrowingElems(stars).FirstOrDefault()
        );
        _binding.Disposable = price.Do(ShowAmount).Switch(IconOf).SubscribeToImage(Currency);
    }

    private void ShowAmount(CostSheet.Elem? price)
    {
        // A null price fails this comparison, so it reads as free, just as 0 does.
        Currency.SetActive(price?.Amount > 0);
        if (price?.Amount > 0)
            Price.Localize("T_Shop_Amount", price.Amount.FormatBigNumber());
        else
            Price.Localize("T_Shop_Free");
    }

    private Observable<Sprite> IconOf(CostSheet.Elem? price) =>
        price is null ? Observable.Empty<Sprite>() : _possession.Create(price.Type, price.Specifier, price.Amount).Icon;
}
