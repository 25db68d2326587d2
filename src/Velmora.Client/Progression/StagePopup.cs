/*
 * Presents one stage, named by the popup's parameter, and enters it in exchange for stamina.
 * OnPrepare fixes the stamina price and the rewards; OnShowing then fills the labels and
 * subscribes to the team's power, so the difficulty bar follows the team while the popup is open.
 * Pressing start checks stamina, then the difficulty warning, and hands Pay to the base class as
 * the admission step that must succeed before the room loads.
 */
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Run.Results;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Progression;

/// <summary>One stage of the map, by its id: what it pays and costs, how hard it will be, and the button that enters it.</summary>
[Popup("UI/Popup/StagePopup.prefab")]
public sealed class StagePopup : StageEntryPopup<StagePopup>
{
    private const float ScoreSeconds = 2;
    private const float DifficultySeconds = 1.5f;
    private const float SpendSeconds = 1;

    public Button BTN_Ranking = null!;
    public Label TXT_RoomLength = null!;
    public Label TXT_Score = null!;
    public Label TXT_Difficulty = null!;
    public Label TXT_StaminaReduce = null!;
    public Node OBJ_Score = null!;
    public Animator ANI_StaminaReduce = null!;
    public Slider SLI_Difficulty = null!;
    public Image sliderFill = null!;
    public Color[] difficultyBarColors = [];
    public Color[] difficultyTextColors = [];
    public StarScoreUI UI_StarScore = null!;
    public PossessionItem UI_Cost = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly RankingPopup.Loader _rankingPopup = null!;

    /// <summary>
    /// Set in OnPrepare and read by the labels, the stamina check and the cost item, so that all of
    /// them agree on one price.
    /// </summary>
    private int _requiredStamina;

    protected override StageModel Stage => _model.User.Stages.GetOrCreate(_parameter);
    protected override DeckType DeckType => DeckType.Normal;

    /// <summary>
    /// The three resource modes allow auto play from the first visit; any other mode only once the
    /// stage is cleared.
    /// </summary>
    public bool IsAutoAllowed() =>
        Stage.Row.Mode is ChapterMode.ResourceGold or ChapterMode.ResourceExp or ChapterMode.ResourceCrystal
        || Stage.IsCleared.Value;

    protected override void OnPrepare(AssetSync sync)
    {
        _requiredStamina = Stage.RequiredStamnia;
        UI_Cost.UpdateData(_possession.Create(CostType.Stamina, null, _requiredStamina), sync);
        ShowRewards(sync);
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        var (row, score) = (Stage.Row, Stage.Score.Value);
        // Done before the subscription below, whose handler starts the bar's tween, so that the
        // reset can't wipe out a fill already under way.
        Tween.Kill(SLI_Difficulty);
        SLI_Difficulty.Value = 0;
        WhileShown(
            _model.User.CurrentNormalTeamBattlePower.Subscribe(UpdateBattlePower),
            _model
                .User.HasNormalLeaderCat.CombineLatest(Stage.CanPlay, (hasLeader, canPlay) => hasLeader && canPlay)
                .SubscribeToInteractable(BTN_Start),
            BTN_Ranking.OnClick(() =>
                _rankingPopup.Show(new() { type = RankingPopup.OpenType.Stage, stageId = row.Id })
            )
        );

        TXT_Cost.Text = TXT_StaminaReduce.Text = $"{_requiredStamina}";
        TXT_Name.Localize(row.Name.Id);
        TXT_RoomLength.Localize("T_RoomLength", row.StageRoom.Row.GetRooms().Count);
        TXT_Score.Text = _locale.GetText("T_LabelValue", _locale.GetText("T_HighScore"), score.FormatBigNumber());
        OBJ_Score.SetActive(row.AllowStarReward);
        BTN_Ranking.SetActive(row.AllowStarReward);
        if (row.AllowStarReward)
        {
            UI_StarScore.SetChapter(row);
            UI_StarScore.SetScore(score, ScoreSeconds);
        }
        UI_RepeatSetting.Init(row.Mode, IsAutoAllowed());
    }

    protected override void UpdateBattlePower(double catBattlePower)
    {
        base.UpdateBattlePower(catBattlePower);
        // Turns the 0 to 3 verdict into the 1 to 4 used by the text keys. With four bar colours, a
        // _difficulty of 2 gives grade 3, a bar at 0.75, the colours at index 2 and the key
        // T_Difficulty_3. Both colour arrays need an entry for each verdict, or the lookup throws.
        var grade = _difficulty + 1;
        // The power can change in mid-fill; the old tween must go, or two would drive the same
        // slider.
        Tween.Kill(SLI_Difficulty);
        SLI_Difficulty.TweenValue((float)grade / difficultyBarColors.Length, DifficultySeconds);
        sliderFill.Color = difficultyBarColors[_difficulty];
        TXT_Difficulty.Color = difficultyTextColors[_difficulty];
        TXT_Difficulty.Text = _locale.GetText(
            "T_LabelValue",
            _locale.GetText("T_Difficulty"),
            _locale.GetText($"T_Difficulty_{grade}")
        );
    }

    protected override async Task HandleEnter()
    {
        // Short of stamina, the player is never asked about the difficulty, since the second check
        // runs only if the first passes.
        if (_purchase.CheckStamina(_requiredStamina) && await ConfirmDifficulty())
            await Enter(Pay, _difficulty, IsAutoAllowed());
    }

    /// <summary>
    /// The server is asked first, so a failed call shows no stamina being spent. Enter awaits the
    /// whole method, which holds the scene load back while the animation plays.
    /// </summary>
    private async Task Pay()
    {
        await _network.AdventureEnter(_parameter);
        ANI_StaminaReduce.SetTrigger("Reduce");
        await Wait.RealSeconds(SpendSeconds, this);
    }
}
