/*
 * Holds one ChapterMapData per difficulty and shows the page of the current one. OnPrepare creates
 * the maps, restores the saved difficulty and builds the first page; OnShowing then ties controls
 * and gates to the state. After that, control runs one way: a toggle or swipe changes the
 * difficulty or the chapter index, and the subscription to that value rebuilds the page. OnPrepare
 * must come before anything that reads MapData.
 */
using Velmora.Client.Progression.Dungeons;
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Town;
using Velmora.Engine.Platform;

namespace Velmora.Client.Progression;

/// <summary>The map of the adventure: a page for each chapter and difficulty, and the ways to dungeons and rankings.</summary>
[Popup("UI/Popup/ChapterPopup.prefab")]
public sealed partial class ChapterPopup : BwPopup<ChapterPopup>
{
    public Button BTN_Left = null!;
    public Button BTN_Right = null!;
    public Button BTN_Ranking = null!;
    public Button BTN_EventDungeons = null!;
    public Node OBJ_DailyDungeonIndicator = null!;
    public Image IMG_ComingSoon = null!;
    public Toggle TOG_Normal = null!;
    public Toggle TOG_Hard = null!;
    public BwTabGroup tabGroup = null!;
    public BwTab UI_TabNormal = null!;
    public BwTab UI_TabHard = null!;
    public SwipeToShift UI_Swipe = null!;

    private readonly ReactiveProperty<DifficultyMode> _currentDifficulty = new(DifficultyMode.Normal);
    private readonly Dictionary<DifficultyMode, ChapterMapData> _mapdata = [];
    private readonly CompositeDisposable _difficultyDisposables = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    /// <summary>
    /// Optional, so the popup can also be created where no TownUI is registered; OnHiding checks
    /// for it.
    /// </summary>
    [Inject(Optional = true)]
    private readonly TownUI? _townUI = null;

    [Inject]
    private readonly FeatureGates _gates = null!;

    [Inject]
    private readonly StagePopup.Loader _stagePopup = null!;

    [Inject]
    private readonly DailyDungeonPopup.Loader _dailyDungeonPopup = null!;

    [Inject]
    private readonly RankingPopup.Loader _rankingPopup = null!;

    public ChapterPopup()
    {
        // Both sets are registered once and afterwards only cleared, never disposed early, because
        // each page or difficulty refills them.
        _difficultyDisposables.AddTo(this);
        _chapterDisposables.AddTo(this);
    }

    /// <summary>
    /// Throws until OnPrepare has filled _mapdata.
    /// </summary>
    public ChapterMapData MapData => _mapdata[_currentDifficulty.Value];

    private static Preferences Preferences => Device.Current.Preferences;
    private string PKEY_CHAPTER_DIFFICULTY => $"CurrentChapterDifficulty::{_model.User.Id.Value}";

    public void EnterAdventure(StageSheet.Row stage) => _stagePopup.Show(stage.Id);

    protected override void OnCreated()
    {
        base.OnCreated();
        BTN_Left.OnClick(() => UI_Swipe.Shift(-1)).AddTo(this);
        BTN_Right.OnClick(() => UI_Swipe.Shift(1)).AddTo(this);
        UI_Swipe.WhenShift.Subscribe(TurnPage).AddTo(this);
        BTN_Ranking.OnClick(ShowRanking).AddTo(this);
    }

    protected override void OnPrepare(AssetSync sync)
    {
        // The maps are made at the first preparation and kept, so each difficulty holds its own
        // page across later showings.
        if (_mapdata.Count == 0)
        {
            foreach (var difficulty in new[] { DifficultyMode.Normal, DifficultyMode.Hard })
                _mapdata[difficulty] = new ChapterMapData(difficulty, _sheet, _model).AddTo(this);
        }

        var isHard = Preferences.GetString(PKEY_CHAPTER_DIFFICULTY) == nameof(DifficultyMode.Hard);
        // Set before MapData is used below, since this value selects the map.
        _currentDifficulty.Value = isHard ? DifficultyMode.Hard : DifficultyMode.Normal;
        // Turns the page of a finished chapter before the contents are built, so the build already
        // shows the next one.
        MapData.AutoNextChapter();
        UpdateChapterContents(sync);
    }

    protected override void OnShowing()
    {
        CheckUnlock().Forget();

        var dungeons = _sheet.DailyDungeons.Select(row => _model.User.DailyDungeons.GetOrCreate(row.Id)).ToList();
        // Follows the chapter index of whichever difficulty is current. A change of difficulty
        // therefore emits too, even from page 3 of one to page 3 of the other, and the page is
        // rebuilt. The rebuild skips the first value because OnPrepare has already built that
        // page.
        var page = _currentDifficulty.Switch(difficulty => _mapdata[difficulty].ChapterIndex);
        WhileShown(
            _currentDifficulty.Subscribe(ShowDifficulty),
            TOG_Normal.OnChosen(() => _currentDifficulty.Value = DifficultyMode.Normal),
            TOG_Hard.OnChosen(ChooseHard),
            _gates.IsOpen(GameConstants.UnlockHardMode).SubscribeToInteractableColor(TOG_Hard),
            _gates.IsOpen(GameConstants.UnlockDailyDungeon).SubscribeToInteractableColor(BTN_EventDungeons),
            BTN_EventDungeons.OnClick(() => ShowDungeons(dungeons)),
            _model
                .User.DailyDungeons.IsAny(dungeon => dungeon.HasNotification)
                .SubscribeToActive(OBJ_DailyDungeonIndicator),
            page.Skip(1).Subscribe(_ => UpdateChapterContents()),
            page.Subscribe(index =>
            {
                // Arrow and swipe are blocked together at the ends. With chapters 1 to 10, left
                // stops at 1 and right at 11, the coming-soon page.
                BTN_Left.Interactable = UI_Swipe.activeLeft = index != MapData.ChapterMin;
                BTN_Right.Interactable = UI_Swipe.activeRight = index != MapData.ChapterMax;
            })
        );
    }

    protected override void OnHiding()
    {
        foreach (var chest in UI_Chest)
            chest.Clear();
        if (_townUI.IsAlive())
            _townUI.ChangeUI(_townUI.UI_Town);
    }

    /// <summary>
    /// Normally the changed index triggers a rebuild, and its completion calls Recover. A clamped,
    /// unchanged index emits nothing, so Recover has to be called here.
    /// </summary>
    private void TurnPage(int direction)
    {
        var before = MapData.ChapterIndex.Value;
        MapData.UpdateChapter(direction);

        // The difficulty may have changed while the page was sliding out, leaving none to turn to.
        if (MapData.ChapterIndex.Value == before)
            UI_Swipe.Recover();
    }

    private void ShowDifficulty(DifficultyMode difficulty)
    {
        var isNormal = difficulty == DifficultyMode.Normal;
        // Needed because the difficulty may come from the preferences, without a toggle having
        // been touched.
        SetToggles(isNormal);
        tabGroup.Activate(isNormal ? UI_TabNormal : UI_TabHard);

        _difficultyDisposables.Clear();
        // Normal is what an absent key means, so the first opening after a launch writes no file to say so.
        if (isNormal)
            Preferences.DeleteKey(PKEY_CHAPTER_DIFFICULTY);
        else
            Preferences.SetString(PKEY_CHAPTER_DIFFICULTY, nameof(DifficultyMode.Hard));
        // The number has at least two digits: a ChapterMax of 9 on Hard gives
        // "ChapterClear/Hard_Chapter09".
        ShowSprite(IMG_ComingSoon, $"ChapterClear/{difficulty}_Chapter{MapData.ChapterMax:00}")
            .AddTo(_difficultyDisposables);
    }

    /// <summary>
    /// Sets both toggles without notifying, so their OnChosen handlers don't run and change the
    /// difficulty again.
    /// </summary>
    private void SetToggles(bool isNormal)
    {
        (isNormal ? TOG_Normal : TOG_Hard).SetWithoutNotify(true);
        (isNormal ? TOG_Hard : TOG_Normal).SetWithoutNotify(false);
    }

    /// <summary>
    /// The toggle has already moved when this runs, so a refusal by the gate must move it back to
    /// Normal.
    /// </summary>
    private void ChooseHard()
    {
        if (_gates.TryEnter(GameConstants.UnlockHardMode))
            _currentDifficulty.Value = DifficultyMode.Hard;
        else
            SetToggles(isNormal: true);
    }

    private void ShowDungeons(List<DailyDungeonModel> dungeons)
    {
        if (!_gates.TryEnter(GameConstants.UnlockDailyDungeon))
            return;

        // Reset only after the gate has let the player in; a refused click leaves the
        // notifications standing.
        dungeons.ForEach(dungeon => dungeon.ResetNotification());
        _dailyDungeonPopup.Show();
    }

    private void ShowRanking()
    {
        // CurrentChapter is null on the coming-soon page, where the button does nothing.
        if (MapData.CurrentChapter is { } chapter)
            _rankingPopup.Show(new() { type = RankingPopup.OpenType.Chapter, chapterId = chapter.Id.Value });
    }
}
