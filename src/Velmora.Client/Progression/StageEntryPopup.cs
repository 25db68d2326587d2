/*
 * Shows the enemy's power against the team's and carries the player from a stage's door into its
 * room, while subclasses supply the stage, the deck type and what entry costs. The subclass feeds
 * the team's power to UpdateBattlePower, which leaves its verdict in _difficulty. A press on
 * BTN_Start runs the subclass's HandleEnter, which can ask ConfirmDifficulty and then call Enter.
 * ConfirmDifficulty only reads the stored verdict, so the power must have been weighed before the
 * press.
 */
using Velmora.Client.Cats;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;

namespace Velmora.Client.Progression;

/// <summary>What the doors to a stage and to a dungeon share: weighing the enemy against the team, and the way in.</summary>
public abstract class StageEntryPopup<T> : BwPopup<string, string, T>
    where T : StageEntryPopup<T>
{
    private const int WarningDifficulty = 2;
    private const float DeckDelay = 0.3f;

    public Button BTN_Start = null!;
    public Button BTN_EnemyPower = null!;
    public Button BTN_EnemyPower_RED = null!;
    public Label TXT_Name = null!;
    public Label TXT_Cost = null!;
    public Label TXT_EnemyPower = null!;
    public Label TXT_EnemyPower_RED = null!;
    public PossessionPanel UI_CompletionRewards = null!;
    public AutoRepeatSelection UI_RepeatSetting = null!;

    [Inject]
    protected readonly SheetContainer _sheet = null!;

    [Inject]
    protected readonly ModelContainer _model = null!;

    [Inject]
    protected readonly NetworkLogic _network = null!;

    [Inject]
    protected readonly Possession.Factory _possession = null!;

    /// <summary>How hard the stage was last judged to be, from 0 to 3.</summary>
    protected int _difficulty;

    [Inject]
    private readonly BwPopupManager _popups = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    [Inject]
    private readonly StageWarningPopup.Loader _warningPopup = null!;

    [Inject]
    private readonly DeckPopup.Loader _deckPopup = null!;

    protected abstract StageModel Stage { get; }
    protected abstract DeckType DeckType { get; }

    protected override void OnShowing() =>
        WhileShown(
            BTN_Start.OnClick(HandleEnter),
            BTN_EnemyPower.OnClick(() => ExplainPower(BTN_EnemyPower)),
            BTN_EnemyPower_RED.OnClick(() => ExplainPower(BTN_EnemyPower_RED))
        );

    protected abstract Task HandleEnter();

    /// <summary>
    /// Keeps the highest grade whose factor times the team's power the enemy still reaches. With
    /// factors of, say, 0.5, 0.8, 1 and 1.5, a team of 1000 facing 1200 passes the first three, so
    /// _difficulty becomes 2. An enemy below the first factor also gets 0. The loop doesn't stop at
    /// a failed grade, so the factors must rise with the grades.
    /// </summary>
    protected virtual void UpdateBattlePower(double catBattlePower)
    {
        double power = Stage.Row.StageDifficultyBattlePower;
        _difficulty = 0;
        for (var grade = GameConstants.Difficulty_1; grade <= GameConstants.Difficulty_4; grade++)
        {
            if (power >= _sheet.Constants.GetFloat(grade) * catBattlePower)
                _difficulty = grade - GameConstants.Difficulty_1;
        }

        TXT_EnemyPower.Text = TXT_EnemyPower_RED.Text = power.FormatBigNumber(floor: false);
        // Equal powers count as manageable and show the ordinary badge; the two conditions are
        // opposites, so the badges swap rather than overlap.
        BTN_EnemyPower.SetActive(catBattlePower >= power);
        BTN_EnemyPower_RED.SetActive(catBattlePower < power);
    }

    protected void ShowRewards(AssetSync? sync = null)
    {
        // A cleared stage without a replay reward falls back to the first-time reward below.
        var replayReward = Stage.IsCleared.Value ? Stage.Row.ReplayableReward.Ref : null;
        UI_CompletionRewards.UpdateData(_possession.CreateList(replayReward ?? Stage.Row.Reward.Ref), sync);
    }

    /// <summary>Whether to go on. A player who thinks better of a hard stage is taken to the team.</summary>
    protected async Task<bool> ConfirmDifficulty()
    {
        if (_difficulty < WarningDifficulty)
            return true;

        var proceeds = await _warningPopup.ShowAsync(_locale.GetText("T_StagePopup_DifficultyWarning")!);
        if (proceeds == false)
            await MoveToDeck();
        // Closing the warning answers null, which neither enters nor leads to the deck: the player
        // stays at this popup.
        return proceeds == true;
    }

    /// <summary>Starts the run once <paramref name="admit"/> has passed. No button answers meanwhile.</summary>
    protected async Task Enter(Func<Task> admit, int difficulty, bool autoAllowed)
    {
        // Read before the first await, so the analytics and the load name the same stage.
        var stageId = Stage.Id.Value;
        var controls = RequireComponent<CanvasGroup>();
        controls.Interactable = false;
        try
        {
            // If this throws, neither the analytics event nor the scene load happens, and the
            // finally block gives the buttons back.
            await admit();
            _analytics.StageEnter(stageId);
            var options = new AdventureMetadata
            {
                difficulty = difficulty,
                deckType = DeckType,
                autoAllowed = autoAllowed,
            };
            await _transition.LoadRoomScene(new RoomLoadRequest_Adventure(_sheet, _model.User, stageId, options));
        }
        finally
        {
            // The scene load may have destroyed this popup by now, hence the check before touching
            // it.
            controls.OrNull()?.Interactable = true;
        }
    }

    /// <summary>
    /// ConfirmDifficulty awaits this before it returns false, so the deck is already requested when
    /// the entry is called off.
    /// </summary>
    private async Task MoveToDeck()
    {
        _popups.CloseAllPopups();
        await Wait.Seconds(DeckDelay, this);
        _deckPopup.Show(DeckType);
    }

    private void ExplainPower(Button badge) =>
        _tooltip.Show(
            badge.Node,
            _locale.GetTextObserver("T_BattlePower_Enemy"),
            _locale.GetTextObserver("T_BattlePower_EnemyDesc")
        );
}
