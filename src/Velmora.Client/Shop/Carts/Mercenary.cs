namespace Velmora.Client.Shop.Carts;

/// <summary>Hires out a cat for the rest of the run. Its tree is sent the names of the cats who are already in it.</summary>
public sealed class Mercenary : CartBase
{
    [Inject]
    private readonly AdWatchPopup.Loader _adWatchPopup = null!;

    protected override async Task<ReturnType> OnOpenPopup() =>
        await _adWatchPopup.ShowAsync(new(Description, purchaseId, "HireCat", showOnlyAd));

    protected override void OnSendPurchasedEvent() =>
        bt.SendEvent(PurchasedEvent, _adventureModel.Cats.Select(cat => cat.Node.TemplateName()).ToList());
}
