/*
 * Serves both directions of the trade with one set of fields: the parameter's type picks the cost,
 * the reward, the title and the visible button. OnShowing loads the two rates and resets the
 * count, and the plus and minus buttons go through SetCount, which recalculates everything on
 * show. Trade then sends the cat, the type and the count to the server.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Cats.Catalog;

/// <summary>Trades a chosen number of a cat's coins for shards, or shards for coins.</summary>
[Popup("UI/Town/CatCoinExchangePopup.prefab")]
public sealed class CatCoinExchangePopup : BwPopup<CatCoinExchangePopup.Parameter, Unit, CatCoinExchangePopup>
{
    public Button BTN_Dismantle = null!;
    public Button BTN_Exchange = null!;
    public Button BTN_Minus = null!;
    public Button BTN_Plus = null!;
    public Label TXT_Name = null!;
    public Label TXT_Count = null!;
    public PossessionItem UI_Cost = null!;
    public PossessionItem UI_Reward = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly RewardPopup.Loader _rewardPopup = null!;

    private int _currentCnt;
    private CostSheet.Elem _costElem = null!;
    private RewardSheet.Elem _rewardElem = null!;

    protected override void OnShowing()
    {
        var rates = _parameter.CatModel.Row.Exchange.Row;
        var isExchange = _parameter.Type == ExchangeType.Exchange;
        // Only the first line of the cost and of the reward is used.
        _costElem = (isExchange ? rates.ExchangeCost : rates.DismantleCost).Row[0];
        _rewardElem = (isExchange ? rates.ExchangeReward : rates.DismantleReward).Row[0];
        BTN_Exchange.SetActive(isExchange);
        BTN_Dismantle.SetActive(!isExchange);
        TXT_Name.Localize(isExchange ? "T_Exchange" : "T_Dismantle");
        // Has to follow the two assignments above, since SetCount reads both rates. A count of
        // zero leaves the trade buttons off.
        SetCount(0);
        WhileShown(
            BTN_Plus.OnClick(() => SetCount(_currentCnt + 1)),
            BTN_Minus.OnClick(() => SetCount(_currentCnt - 1)),
            BTN_Exchange.OnClick(Trade),
            BTN_Dismantle.OnClick(Trade)
        );
    }

    private void SetCount(int count)
    {
        _currentCnt = count;
        var cost = _costElem.Amount * count;
        // Read afresh at each call, from the item that the cost names.
        var held = _model.User.Items.GetOrCreate(_costElem.Specifier).Count.Value;
        TXT_Count.Text = $"{count}";
        UI_Cost.UpdateData(_possession.Create(_costElem.Type, _costElem.Specifier, cost));
        UI_Reward.UpdateData(_possession.Create(_rewardElem.Type, _rewardElem.Specifier, _rewardElem.Amount * count));
        // Switching the button off at zero keeps the count from going negative.
        BTN_Minus.Interactable = count > 0;
        BTN_Plus.Interactable = held >= cost + 1;
        // A trade needs a count above zero that the holding covers: at 10 apiece, a count of 3
        // needs 30 held.
        BTN_Dismantle.Interactable = BTN_Exchange.Interactable = count > 0 && cost <= held;
    }

    /// <summary>
    /// Hides after the reward popup's task has finished; if the purchase throws, the popup stays
    /// open with its count.
    /// </summary>
    private async Task Trade()
    {
        var package = await _network.PurchaseExchange(_parameter.CatModel.Id.Value, _parameter.Type, _currentCnt);
        await _rewardPopup.ShowAsync(package);
        Hide();
    }

    public sealed record Parameter(CatModel CatModel, ExchangeType Type);
}
