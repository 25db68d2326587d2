/*
 * Shows the coin that the offer spends and buys that offer once or many times over. The buttons,
 * the label and the amount used all follow the same coin model, so they stay in step as coins are
 * spent. The popup remains open after a purchase, ready for the next.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.NetTypes.Requests;

namespace Velmora.Client.Cats.Catalog;

/// <summary>Turns random coins into those of whichever cats the server draws. Its parameter is the offer that does so.</summary>
[Popup("UI/Town/CatCoinRandomPopup.prefab")]
public sealed class CatCoinRandomPopup : BwPopup<string, Unit, CatCoinRandomPopup>
{
    public Button BTN_Use = null!;
    public Button BTN_UseALL = null!;
    public Label TXT_Name = null!;
    public Label TXT_Desc = null!;
    public Label TXT_UseALL = null!;
    public CatCoinRandomItem UI_CatCoinRandomItem = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardPopup.Loader _rewardPopup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    protected override void OnShowing()
    {
        var coin = _model.User.CoinOf(_sheet.Purchase.Get(_parameter));
        UI_CatCoinRandomItem.UpdateItem(_parameter);
        TXT_Name.Localize(coin.Row.Name.Id);
        TXT_Desc.Localize(coin.Row.Description.Id);
        WhileShown(
            coin.HasItem.SubscribeToInteractable(BTN_Use),
            coin.HasItem.SubscribeToInteractable(BTN_UseALL),
            _locale
                .GetTextObserver("T_Use")
                .CombineLatest(coin.Count, (use, count) => $"{use} {AtOnce(count)}")
                .SubscribeToText(TXT_UseALL),
            BTN_Use.OnClick(() => Use(1)),
            BTN_UseALL.OnClick(() => Use(AtOnce(coin.Count.Value)))
        );
    }

    /// <summary>
    /// Caps one request at MaxCount, and the cast drops any fraction. The label and the click both
    /// use it, so the number shown is the number sent.
    /// </summary>
    private static int AtOnce(double coins) => (int)Math.Min(coins, PurchasePurchaseRequest.MaxCount);

    /// <summary>
    /// The rewards are shown only once the server has answered with them.
    /// </summary>
    private async Task Use(int count) => await _rewardPopup.ShowAsync(await _network.Purchase(_parameter, count));
}
