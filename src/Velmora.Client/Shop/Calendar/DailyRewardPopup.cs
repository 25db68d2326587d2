/*
 * Shows three neighbouring days of the calendar in the model that it is given. UpdateRewards
 * redraws all three, and is the one place that sets _canReceive and binds the claim handlers. It
 * runs on showing, a frame after the index changes, and when UpdateTime finds that a claim has
 * come due. Otherwise UpdateTime only refreshes the countdown as the synced clock ticks.
 * ClaimReward sends the claim and shows what comes back; the leaves change when the model does.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Calendar;

/// <summary>Yesterday's, today's and tomorrow's login reward. Today's is claimed with a tap when it is due.</summary>
[Popup("UI/Town/DailyRewardPopup.prefab")]
public sealed class DailyRewardPopup : BwPopup<DailyRewardModel, Unit, DailyRewardPopup>
{
    public DailyRewardItem UI_DailyReward_Yesterday = null!;
    public DailyRewardItem UI_DailyReward_Today = null!;
    public DailyRewardItem UI_DailyReward_Tomorrow = null!;

    /// <summary>
    /// Holds what belongs to the latest redraw, the claim handlers and the asset sync. It is
    /// emptied at the next redraw and when the popup stops showing.
    /// </summary>
    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    /// <summary>
    /// CanClaim as it was at the last redraw, which lets UpdateTime notice that it has since turned
    /// true.
    /// </summary>
    private bool _canReceive;

    protected override void OnShowing()
    {
        UpdateRewards();
        WhileShown(
            Disposable.Create(_disposables.Clear),
            // The index arrives before the time of the claim, which also decides what is due.
            _parameter.Index.Changed().DelayFrame(1).Subscribe(_ => UpdateRewards()),
            TimeModel.SyncedTime().Subscribe(_ => UpdateTime())
        );
    }

    private void UpdateRewards()
    {
        // Without this, each redraw would add another claim handler to the same buttons, and a tap
        // would claim more than once.
        _disposables.Clear();
        _canReceive = _parameter.CanClaim;
        var today = UI_DailyReward_Today;
        UI_DailyReward_Yesterday.ShowMarks(isClaimed: true, isDue: false);
        today.ShowMarks(isClaimed: !_canReceive, isDue: _canReceive);
        UI_DailyReward_Tomorrow.ShowMarks(isClaimed: false, isDue: false);
        if (_canReceive)
        {
            today.PossessionItem.button.OnClick(ClaimReward).AddTo(_disposables);
            today.OBJ_CanClaim.OnClick(ClaimReward).AddTo(_disposables);
        }

        // Index is the next unclaimed day, counted from zero. If day 4 is due, today is 4. Once it
        // is claimed, Index is 5 and today stays 5 - 1 = 4, with 5 as tomorrow.
        var currentIndex = _parameter.Index.Value - (_canReceive ? 0 : 1);
        var sync = new AssetSync().AddTo(_disposables);
        UpdateReward(UI_DailyReward_Yesterday, currentIndex - 1, sync);
        UpdateReward(today, currentIndex, sync);
        UpdateReward(UI_DailyReward_Tomorrow, currentIndex + 1, sync);
        sync.Sync();
        UpdateTime();
    }

    private void UpdateReward(DailyRewardItem item, int index, AssetSync sync)
    {
        // An index outside the row finds no prize, and its leaf is hidden. When the very first day
        // is due, for example, yesterday is -1.
        var prize = _possession.CreateList(_parameter.Row.ElementAtOrDefault(index)?.Reward.Ref).FirstOrDefault();
        item.SetActive(prize is not null);
        if (prize is null)
            return;

        item.TXT_Day.Localize("T_Calendar_Day", index + 1);
        item.PossessionItem.UpdateData(prize, sync);
    }

    private void UpdateTime()
    {
        // A claim can come due through time alone, with no change of index, so the clock has to
        // trigger the redraw. UpdateRewards sets _canReceive before it calls back here, so the
        // second pass goes on to the countdown and does not loop.
        if (_parameter.CanClaim && !_canReceive)
        {
            UpdateRewards();
            return;
        }

        UI_DailyReward_Tomorrow.TXT_TimeLeft.SetActive(!_parameter.CanClaim);
        UI_DailyReward_Tomorrow.TXT_TimeLeft.Text = _locale.ToTimeFormat(_parameter.NextRewardsIn);
    }

    private async Task ClaimReward() =>
        await _reward.Show(await _network.DailyReward(_parameter.Id.Value), skipChest: false);
}
