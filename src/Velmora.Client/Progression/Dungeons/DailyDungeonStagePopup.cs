/*
 * Lets the player pick a level of one daily dungeon and enter it. The arrows don't change the
 * level themselves: they shift the swipe control, whose event runs ShiftLevel and then SetLevel,
 * so taps and swipes share one path. SetLevel is the one place that writes the level, and it
 * renews everything that depends on it. The inherited entry logic sees the chosen level through
 * Stage.
 */
namespace Velmora.Client.Progression.Dungeons;

/// <summary>One daily dungeon, by its id: the cat who keeps it, the choice of a level, and the button that enters it.</summary>
[Popup("UI/Popup/DailyDungeonStagePopup.prefab")]
public sealed class DailyDungeonStagePopup : StageEntryPopup<DailyDungeonStagePopup>
{
    public UiRect BTN_SkeletonAnchor = null!;
    public Button BTN_Left = null!;
    public Button BTN_Right = null!;
    public Label TXT_Description = null!;

    /// <summary>The name of each level.</summary>
    public Label[] TXT_Difficulty = [];

    public SwipeToShift UI_DifficultySwipe = null!;
    public float skeletonMaxHeight = 2;

    /// <summary>
    /// Holds the subscriptions of the chosen level, which SetLevel clears and refills at each
    /// change.
    /// </summary>
    private CompositeDisposable _levelDisposables = [];
    private int _level;

    protected override StageModel Stage => StageAt(_level);
    protected override DeckType DeckType => DeckType.Daily;

    private DailyDungeonModel Dungeon => _model.User.DailyDungeons.GetOrCreate(_parameter);

    protected override void OnPrepare(AssetSync sync) =>
        WhileShown(_asset.LoadTemplate($"Cats/{Dungeon.Row.Speaker}.prefab").SyncWith(sync).Subscribe(ShowSpeaker));

    protected override void OnShowing()
    {
        base.OnShowing();
        // Each showing gets a new level container, since a disposed CompositeDisposable would at
        // once dispose whatever is added to it. SetLevel fills it, so it has to run after this.
        WhileShown(
            _levelDisposables = [],
            Dungeon.RewardedCount.Subscribe(count =>
                TXT_Cost.Localize("T_DailyDungeon_RewardClaimed", count, Dungeon.RewardLimit)
            ),
            Dungeon.Name.SubscribeToText(TXT_Name),
            Dungeon.Description.SubscribeToText(TXT_Description),
            BTN_Left.OnClick(() => UI_DifficultySwipe.Shift(-1)),
            BTN_Right.OnClick(() => UI_DifficultySwipe.Shift(1)),
            UI_DifficultySwipe.WhenShift.Subscribe(ShiftLevel)
        );
        // Starts at the highest cleared level: with levels 0 and 1 cleared of 3, at 1. With none
        // cleared, the default is 0.
        SetLevel(Enumerable.Range(0, Dungeon.MaxDifficulty).LastOrDefault(level => StageAt(level).IsCleared.Value));
    }

    protected override async Task HandleEnter()
    {
        // The day may end while the warning is open, and the dungeon with it.
        if (Dungeon.CanPlay.Value && await ConfirmDifficulty() && Dungeon.CanPlay.Value && Stage.CanPlay.Value)
            await Enter(() => _network.AdventureDaily(_parameter, _level), _level, Stage.IsCleared.Value);
    }

    private StageModel StageAt(int level) => _model.User.Stages.GetOrCreate(Dungeon.Row[level].Stage.Id!);

    private void ShowSpeaker(Node template)
    {
        BTN_SkeletonAnchor.Node.ClearChildren();
        AssetManager.LoadSkeletonOnUI(template, BTN_SkeletonAnchor, skeletonMaxHeight);
    }

    private void ShiftLevel(int dir)
    {
        // Levels run from 0 to MaxDifficulty - 1. With 3 levels, a shift of 1 from level 2 would
        // give 3 and is ignored.
        if (_level + dir < 0 || _level + dir >= Dungeon.MaxDifficulty)
            return;

        SetLevel(_level + dir);
        UI_DifficultySwipe.Recover();
    }

    private void SetLevel(int level)
    {
        // Set before the subscriptions below, because Stage is looked up through this field.
        _level = level;
        _levelDisposables.Clear();
        _model.User.CurrentDailyTeamBattlePower.Subscribe(UpdateBattlePower).AddTo(_levelDisposables);
        // The start button needs all three at once: a leader cat in the daily team, a playable
        // dungeon and a playable stage.
        Observable
            .CombineLatest(_model.User.HasDailyLeaderCat, Dungeon.CanPlay, Stage.CanPlay)
            .SelectAllTrue()
            .SubscribeToInteractable(BTN_Start)
            .AddTo(_levelDisposables);

        foreach (var (index, name) in TXT_Difficulty.Index())
            name.SetActive(index == level);
        ShowRewards();
        BTN_Left.Interactable = UI_DifficultySwipe.activeLeft = level > 0;
        BTN_Right.Interactable = UI_DifficultySwipe.activeRight = level < Dungeon.MaxDifficulty - 1;
        UI_RepeatSetting.Init(Stage.Row.Mode, Stage.IsCleared.Value);
    }
}
