/*
 * Refresh draws the day from its step and the pass, and binds the buttons and labels to the pass's
 * observables. Before the purchase the cell offers the pass popup, afterwards the claim button. A
 * claim goes through the server, and the package it returns is logged and then shown.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Pass;

/// <summary>One day of the pass, whose reward a buyer claims once that day has come.</summary>
public sealed class SuperPassDailyInventoryItem : InventoryItem<(SuperPassSheet.Elem Step, SuperPassModel Pass)>
{
    public Image IMG_Current = null!;
    public Button BTN_Claim = null!;
    public Button BTN_SuperPass = null!;
    public Label TXT_Number = null!;
    public Label TXT_Claim = null!;
    public Label TXT_Claimed = null!;
    public PossessionItem UI_Reward = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly SuperPassBuyPopup.Loader _superPassPopup = null!;

    protected override void Refresh()
    {
        var (step, pass) = Data;
        var isClaimed = pass.IsDailyClaimed(Index);
        TXT_Number.Text = (Index + 1).ToString(CultureInfo.InvariantCulture);
        // The cast drops the fraction: at 2.7 days the cell with index 2, numbered 3, is marked.
        IMG_Current.SetActive(Index == (int)pass.CurrentEventDay);
        if (_possession.Create(step.DailyReward.Row) is { } reward)
            UI_Reward.UpdateData(reward);

        // The claim button can be visible and still not react: it needs a day that is due and not
        // yet claimed.
        Disposable
            .Combine(
                pass.IsPurchased.SubscribeToActive(BTN_Claim),
                pass.IsPurchased.Select(static bought => !bought).SubscribeToActive(BTN_SuperPass),
                isClaimed.SubscribeToActive(TXT_Claimed),
                isClaimed.Select(static claimed => !claimed).SubscribeToActive(TXT_Claim),
                isClaimed
                    .CombineLatest(pass.IsDailyPossibleDate(Index), static (claimed, isDue) => isDue && !claimed)
                    .SubscribeToInteractable(BTN_Claim),
                BTN_Claim.OnClick(HandleClaim),
                BTN_SuperPass.OnClick(() => _superPassPopup.Show())
            )
            .AddTo(_disposables);
    }

    /// <summary>
    /// Nothing here marks the day as claimed; the labels change when the model does.
    /// </summary>
    private async Task HandleClaim()
    {
        var package = await _network.SuperPassDaily(Data.Pass.Id.Value, Index);
        _analytics.Acquired("SuperPassDaily", package);
        await _reward.Show(package, skipChest: false);
    }
}
