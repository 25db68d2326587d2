/*
 * Runs the town's button for the first calendar in the sheet. OnFirstFrame finds the calendar's
 * model and starts the subscriptions, which last as long as this component. UpdateReward follows
 * the index and draws the next prize, while UpdateTime switches between the countdown and the
 * claim marks. A tap opens the popup on the same model, so a claim made there shows here too.
 */
using Velmora.Client.Progression;

namespace Velmora.Client.Shop.Calendar;

/// <summary>The town's way into the login calendar: the next reward, and when it is due. It goes when the calendar is used up.</summary>
[AutoMapping]
public sealed class DailyRewardUI : BwUI
{
    public Image IMG_Icon = null!;
    public Label TXT_Timer = null!;
    public Label TXT_Claim = null!;
    public Node OBJ_Due = null!;

    [Field]
    private readonly Button _button = null!;

    /// <summary>
    /// Holds the subscription of the icon on show. Setting a new one disposes the one before, so
    /// two prizes never write to the same image.
    /// </summary>
    private readonly SerialDisposable _icon = new();

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly FeatureGates _gates = null!;

    [Inject]
    private readonly DailyRewardPopup.Loader _dailyRewardPopup = null!;

    private DailyRewardModel _dailyRewardModel = null!;

    protected override void OnFirstFrame()
    {
        // With no calendar in the sheet the button hides itself and nothing is subscribed, so
        // _dailyRewardModel stays null.
        if (_sheet.DailyRewards.FirstOrDefault() is not { } calendar)
        {
            Node.SetActive(false);
            return;
        }

        _dailyRewardModel = _model.User.DailyRewards.GetOrCreate(calendar.Id);
        // ClaimedAt is merged with the clock so that a claim shows without waiting for the next
        // tick. TakeWhile ends these updates for good at the first signal after the calendar is
        // finished.
        Disposable
            .Combine(
                _icon,
                _gates.IsOpen(GameConstants.UnlockDailyReward).SubscribeToActive(_button),
                _button.OnClick(() => _dailyRewardPopup.Show(_dailyRewardModel)),
                _dailyRewardModel.Index.Subscribe(UpdateReward),
                TimeModel
                    .SyncedTime()
                    .MergeUnit(_dailyRewardModel.ClaimedAt)
                    .TakeWhile(_ => !_dailyRewardModel.IsFinished)
                    .Subscribe(_ => UpdateTime(_dailyRewardModel.NextRewardsIn))
            )
            .AddTo(this);
    }

    private void UpdateTime(TimeSpan timeLeft)
    {
        var isDue = _dailyRewardModel.CanClaim;
        OBJ_Due.SetActive(isDue);
        TXT_Claim.SetActive(isDue);
        TXT_Timer.SetActive(!isDue);
        TXT_Timer.Text = _locale.ToTimeFormat(timeLeft);
    }

    private void UpdateReward(int index)
    {
        // Index is the next unclaimed day. Once it reaches the length of the row, next is null,
        // the node is hidden and the old icon's subscription is dropped.
        var next = _dailyRewardModel.Row.ElementAtOrDefault(index);
        Node.SetActive(next is not null);
        _icon.Disposable = _possession.CreateList(next?.Reward.Ref).FirstOrDefault()?.Icon.SubscribeToImage(IMG_Icon);
    }
}
