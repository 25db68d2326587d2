/*
 * Shows the rewards of a run and lets the player leave or pay for a replay. OnShowing fills the
 * popup, binds the season pass and, under auto repeat, starts a timer that ends in the same
 * HandleReplay as the button. Subscriptions go into _hideDisposables, which HandleReplay also
 * empties by itself once the replay is paid for. The reward package is the caller's own object and
 * is changed in place when the pass's bonus arrives, after which the list is drawn again.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Pass;
using Velmora.Engine.Animation;

namespace Velmora.Client.Run.Results;

/// <summary>The rewards of a run. It answers true once a replay has been paid for, and false for the way to town.</summary>
[Popup("UI/Popup/AdventureResultPopup.prefab")]
public sealed class AdventureResultPopup : BwPopup<AdventureResultPopup.Parameter, bool, AdventureResultPopup>
{
    public Button BTN_SuperPass = null!;
    public Button BTN_Confirm = null!;
    public Button BTN_Replay = null!;
    public Label TXT_NoRewards = null!;
    public Label TXT_Text = null!;
    public Label TXT_Superpass = null!;
    public Label TXT_StaminaReduce = null!;
    public Node OBJ_Rewards = null!;
    public Node OBJ_SuperPass = null!;
    public Node OBJ_Victory = null!;
    public Node OBJ_Defeat = null!;
    public Animator ANI_StaminaReduce = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;

    [Inject]
    private readonly SuperPassBuyPopup.Loader _superPassBuyPopup = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Possession.Factory _possessionFactory = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly AutoRepeatLogic _autoRepeat = null!;

    /// <summary>
    /// True from the start of the payment until the popup has been hidden or the payment has
    /// failed. It blocks both Close and a second HandleReplay.
    /// </summary>
    private bool _isReplaying;

    /// <summary>Puts the lines of <paramref name="target"/> in the place of the season pass's lines.</summary>
    public static void AppendRewards(RewardPackageDto rewards, RewardPackageDto target, RewardTag tag)
    {
        // Earned and merely possible pass lines both go first, so calling this again with a pass
        // tag replaces the bonus and does not add it twice.
        rewards.Items.RemoveAll(line => line.Tag is RewardTag.SuperPass or RewardTag.SuperPassPossible);
        rewards.Items.AddRange(
            target.Items.Select(line => new RewardDto
            {
                Type = line.Type,
                Specifier = line.Specifier,
                Amount = line.Amount,
                // A drop tag of its own keeps the line from being combined with the run's.
                ItemDropTag = line.Specifier,
                Original = line.Original,
                Tag = tag,
            })
        );
    }

    /// <summary>Leaving while a replay is being entered would throw away what it cost.</summary>
    public override void Close()
    {
        if (!_isReplaying)
            base.Close();
    }

    public async Task HandleReplay()
    {
        // The button and the auto-repeat timer both lead here, and a second call during the first
        // would pay again.
        if (_isReplaying)
            return;

        _isReplaying = true;
        try
        {
            if (!await _autoRepeat.PayReplayCost())
                return;

            // Drops the button handlers, the timer and the pass subscription, so that none of them
            // acts during the animation.
            _hideDisposables.Clear();
            await ShowStaminaSpent();
            // Hides directly, because Close does nothing while _isReplaying is set.
            Hide(true);
        }
        finally
        {
            // Also reached when the payment is refused or throws, so that the popup can be closed
            // again.
            _isReplaying = false;
        }
    }

    public void UpdateRewards(RewardPackageDto rewards)
    {
        // Gold lines of 1.6 and 1.6 become rows of 1 and 2, which add up to the 3 that a total of
        // 3.2 shows.
        var possessions = _possessionFactory.CreateList(Haul.Rows(rewards.Items), true);
        OBJ_Rewards.SetActive(possessions.Count > 0);
        TXT_NoRewards.SetActive(possessions.Count == 0);
        if (possessions.Count > 0)
            UI_RequiredMaterialPanel.UpdateData(possessions);
    }

    protected override void OnShowing()
    {
        var hasWon = _parameter.stageSuccess;
        TXT_Text.Text = _locale.GetText(hasWon ? "T_AdventureResultPopup_Title" : "T_AdventureResultPopup_Title_Fail")!;
        OBJ_Victory.SetActive(hasWon);
        OBJ_Defeat.SetActive(!hasWon);
        BindSuperPass();
        UpdateRewards(_parameter.package);

        BTN_Confirm.OnClick(Close).AddTo(_hideDisposables);
        BTN_Replay.Interactable = _autoRepeat.CanReplay();
        BTN_Replay.OnClick(HandleReplay).AddTo(_hideDisposables);

        _autoRepeat.CheckEndStage();
        // The timer runs on real time, as the run itself is paused below.
        if (_adventureModel.AutoRepeat.Value)
            Observable
                .Timer(TimeSpan.FromSeconds(1), GameTime.RealProvider)
                .SubscribeTask(_ => HandleReplay())
                .AddTo(_hideDisposables);

        _adventureModel.IsPause.Value = true;
    }

    protected override void OnHiding() => _adventureModel.IsPause.Value = false;

    private void BindSuperPass()
    {
        var current = _model.User.CurrentSuperPass.Value;
        var isBought = current?.IsPurchased.Value == true;
        OBJ_SuperPass.SetActive(current?.IsProcessing == true);
        BTN_SuperPass.SetActive(!isBought);
        TXT_Superpass.SetActive(isBought && _parameter.package.Items.Any(line => line.Tag == RewardTag.SuperPass));
        // With the pass bought, or no season running now, there is no purchase to wait for.
        if (isBought || _sheet.SuperPass.GetCurrentEvent(TimeModel.Now) is not { } season)
            return;

        // The subscription delivers the present value at once and then each change, so a pass
        // bought while the popup is open brings its bonus into the list.
        _model
            .User.SuperPasses.GetOrCreate(season.Id)
            .IsPurchased.SubscribeTask(isPurchased => ShowSuperPass(season.Id, isPurchased))
            .AddTo(_hideDisposables);
        BTN_SuperPass.OnClick(() => _superPassBuyPopup.Show()).AddTo(_hideDisposables);
    }

    private async Task ShowSuperPass(string seasonId, bool isPurchased)
    {
        BTN_SuperPass.SetActive(!isPurchased);
        TXT_Superpass.SetActive(isPurchased);
        // A lost run still swaps the button for the label, but asks for no bonus.
        if (!isPurchased || !_parameter.stageSuccess)
            return;

        var bonus = await _network.SuperPassAdventure(seasonId, _parameter.adventureSeed);
        AppendRewards(_parameter.package, bonus, RewardTag.SuperPass);
        // The popup may be gone by the time the server answers; the package has its new lines
        // either way, and only the drawing is skipped.
        if (this.IsAlive())
            UpdateRewards(_parameter.package);
    }

    private async Task ShowStaminaSpent()
    {
        // A stage that costs nothing skips both the animation and the second of waiting.
        var stamina = _model.User.Stages.GetOrCreate(_parameter.stageId).RequiredStamnia;
        if (stamina <= 0)
            return;

        TXT_StaminaReduce.Text = stamina.ToString(CultureInfo.InvariantCulture);
        ANI_StaminaReduce.SetTrigger("Reduce");
        await Wait.RealSeconds(1, this);
    }

    /// <param name="adventureSeed">The seed that the run's loot was drawn from, which a pass bought now draws from again.</param>
    public sealed record Parameter(RewardPackageDto package, string stageId, bool stageSuccess, int adventureSeed);
}
