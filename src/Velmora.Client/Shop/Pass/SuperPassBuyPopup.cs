/*
 * On showing, finds the running season and the offer that sells its pass, then binds price,
 * countdown and buy button. It also adds up the gems of the daily rewards, once for the days
 * already reached and once for the whole season.
 */
using Velmora.Client.Shop.Offers;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Pass;

/// <summary>Sells the running season's pass, and tells what its daily rewards are worth.</summary>
[Popup("UI/Town/SuperPassBuyPopup.prefab")]
public sealed class SuperPassBuyPopup : BwPopup<SuperPassBuyPopup>
{
    public Button BTN_Buy = null!;
    public PriceTag UI_Price = null!;
    public Label TXT_Remain = null!;
    public Label TXT_RightNow = null!;
    public Label TXT_TotalGems = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly AlertPopup.Loader _alertPopup = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    private PurchaseSheet.Row _purchaseSheetRow = null!;

    protected override void OnShowing()
    {
        var now = TimeModel.Now;
        // Showing presumes that a season is running now.
        var season = _sheet.SuperPass.GetCurrentEvent(now)!;
        _purchaseSheetRow = _sheet.Purchase.First(offer =>
            offer.SalePeriod.Ref?.IsProcessing(now) == true && offer.Reward.Ref?.GetSuperPass() is not null
        );
        UI_Price.Show(_purchaseSheetRow);
        WhileShown(TXT_Remain.CountDownTo(season.EventPeriod.Row.EndTime, _locale), BTN_Buy.OnClick(HandleBuy));

        // Stops at the first step without a daily reward, so a place in this list is also the
        // number of the day, from 0.
        var dailyGems = season
            .TakeWhile(step => step.DailyReward.Ref is not null)
            .Select(step => _purchase.GetTotalReward(step.DailyReward.Row, RewardType.HardCurrency))
            .ToList();
        var daysGone = (now - season.EventPeriod.Row.StartTime).TotalDays;
        // At 2.5 days into the season, days 0, 1 and 2 count, as 2.5 is greater than each.
        TXT_RightNow.Localize("T_SuperPassBuyPopup_GetHC", dailyGems.Where((_, day) => daysGone > day).Sum());
        TXT_TotalGems.Localize("T_SuperPassBuyPopup_GetHCTotal", dailyGems.Sum(), dailyGems.Count);
    }

    // Only this purchase counts: a player who is short buys gems on top of this popup.
    private async Task HandleBuy()
    {
        // Without a purchase the popup stays open, and the player can try again.
        if (!await _purchase.PurchaseAndShowAsync(_purchaseSheetRow.Id))
            return;

        await _alertPopup.ShowAsync(_locale.GetText("T_SuperPass_Purchase_Completed")).WaitAsync();
        Hide();
    }
}
