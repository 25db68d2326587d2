namespace Velmora.Client.Shop.Carts;

/// <summary>Sells one of several dishes. Its tree is sent the delivery of the one that was chosen.</summary>
public sealed class NoodleCart : CartBase
{
    /// <summary>Deliveries that each apply a buff.</summary>
    public Node[] buffs = [];

    [Inject]
    private readonly AdWatchNoodlePopup.Loader _adWatchNoodlePopup = null!;

    private int _buffIndex;

    protected override void OnFirstFrame()
    {
        buffs = [.. buffs];
        buffs.Shuffle();
    }

    protected override async Task<ReturnType> OnOpenPopup()
    {
        var answer = await _adWatchNoodlePopup.ShowAsync(new(Description, purchaseId, showOnlyAd, buffs));
        _buffIndex = answer.buffIndex;
        return answer.type;
    }

    protected override void OnSendPurchasedEvent() => bt.SendEvent(PurchasedEvent, buffs[_buffIndex]);
}
