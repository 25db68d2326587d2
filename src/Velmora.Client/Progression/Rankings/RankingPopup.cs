/*
 * Switches between four tabs: the total ranking, the list of chapters, a chapter's stage rankings
 * and the cat rankings. OnShowing wires the controls and opens the tab that the parameter asks
 * for. Every switch goes through ChangeUI, which lights the toggle and loads the tab's content.
 * The stage and cat tabs keep their own index, which Step moves and keeps in range, and each step
 * fetches the list of the new entry through a RankingUI.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Roster;
using Velmora.Client.Net;

namespace Velmora.Client.Progression.Rankings;

/// <summary>The rankings: of all scores together, of each stage that gives stars, and of each cat's level.</summary>
[Popup("UI/Town/RankingPopup.prefab")]
public sealed class RankingPopup : BwPopup<RankingPopup.Parameter, Unit, RankingPopup>
{
    public Button BTN_Close = null!;
    public Button BTN_StageLeft = null!;
    public Button BTN_StageRight = null!;
    public Button BTN_CatLeft = null!;
    public Button BTN_CatRight = null!;
    public Image IMG_Cat = null!;
    public Label TXT_StageName = null!;
    public Label TXT_CatName = null!;
    public Label TXT_Remain = null!;
    public Label TXT_Season = null!;
    public Toggle TOG_Total = null!;
    public Toggle TOG_Chapter = null!;
    public Toggle TOG_Cat = null!;
    public BwTabGroup tabGroup = null!;
    public BwTab UI_TabTotalRanking = null!;
    public BwTab UI_TabChapterSelect = null!;
    public BwTab UI_TabStageRanking = null!;
    public BwTab UI_TabCat = null!;
    public RankingUI UI_TotalRanking = null!;
    public RankingUI UI_StageRanking = null!;
    public RankingUI UI_CatRanking = null!;
    public RankingChapterSelectPanel GRP_ChapterSelect = null!;
    public CatInventoryItem UI_Cat = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly CatInfoPopup.Loader _catInfoPopup = null!;

    /// <summary>
    /// Holds the current cat's picture; setting a new one disposes the one before.
    /// </summary>
    private SerialDisposable _catIcon = new();
    private ChapterSheet.Row _currentChapterRow = null!;
    private int _currentStageIndex;
    private int _currentCatIndex;

    /// <summary>The stage tab was reached through the list of chapters, to which the close button then leads back.</summary>
    private bool _chapterSelected;

    private BwTab? _shownTab;

    public enum OpenType
    {
        Total,
        Chapter,
        Stage,
        Cat,
    }

    /// <summary>
    /// The list that _currentCatIndex counts in. Both go together to the cat's info popup, so they
    /// have to match.
    /// </summary>
    private List<CatModel> OwnedCatsList { get; set; } = [];

    /// <summary>
    /// Stages that give no stars have no ranking, so _currentStageIndex counts in this filtered
    /// list and not in the chapter's own.
    /// </summary>
    private List<ChapterSheet.Elem> RankedStages =>
        [.. _currentChapterRow.Where(elem => elem.Stage.Row.AllowStarReward)];

    protected override void OnShowing()
    {
        _chapterSelected = false;
        WhileShown(
            _catIcon = new(),
            TOG_Total.OnChosen(() => ChangeUI(UI_TabTotalRanking)),
            TOG_Chapter.OnChosen(() => ChangeUI(UI_TabChapterSelect)),
            // The stages' tab stays lit over a chapter's list, and a tap on it goes back to the chapters.
            TOG_Chapter
                .WhenClicked.Where(_ => _shownTab == UI_TabStageRanking)
                .Subscribe(_ => ChangeUI(UI_TabChapterSelect)),
            TOG_Cat.OnChosen(() => ChangeUI(UI_TabCat)),
            BTN_StageLeft.OnClick(() => UpdateStage(-1)),
            BTN_StageRight.OnClick(() => UpdateStage(1)),
            BTN_CatLeft.OnClick(() => UpdateCat(-1)),
            BTN_CatRight.OnClick(() => UpdateCat(1)),
            BTN_Close.OnClick(GoBack),
            UI_Cat.WhenClick.Subscribe(_ => _catInfoPopup.Show(new(OwnedCatsList, _currentCatIndex, Immutable: false))),
            GRP_ChapterSelect.whenClick.Subscribe(chapter =>
            {
                // Set before ShowChapter, whose switch to the stage tab keeps the flag. A chapter
                // opened by the parameter leaves it false, and the close button then closes the
                // popup.
                _chapterSelected = true;
                ShowChapter(chapter);
            })
        );

        switch (_parameter.type)
        {
            case OpenType.Total:
                ChangeUI(UI_TabTotalRanking);
                break;
            case OpenType.Chapter:
                ShowChapter(_sheet.Chapters.Find(_parameter.chapterId)!);
                break;
            case OpenType.Stage:
                ShowChapter(_sheet.Chapters.FindByStage(_parameter.stageId)!, _parameter.stageId);
                break;
            case OpenType.Cat:
                // An unknown cat gives -1, which Step turns into 0, so the first cat is shown.
                _currentCatIndex = _model.User.OwnedCats.ToList().FindIndex(cat => cat.Id.Value == _parameter.catId);
                ChangeUI(UI_TabCat);
                break;
        }
        ShowSeason();
    }

    private void ShowSeason()
    {
        if (_sheet.SuperPass.GetCurrentEvent(TimeModel.Now) is not { } season)
            return;

        var end = new TimeModel { Value = season.EventPeriod.Row.EndTime };
        TXT_Season.Localize("T_Season", season.Season);
        // The end time is handed over too, so that it is released together with the countdown that
        // reads it.
        WhileShown(_locale.ToTimeFormat(end.TimeLeft(), "T_Full").SubscribeToText(TXT_Remain), end);
    }

    private void GoBack()
    {
        // The way back to the chapters clears the flag in ChangeUI, so the next tap on the close
        // button closes the popup.
        if (_chapterSelected)
            ChangeUI(UI_TabChapterSelect);
        else
            Close();
    }

    private void ShowChapter(ChapterSheet.Row chapter, string? stageId = null)
    {
        _currentChapterRow = chapter;
        // Without a stage id, or with one that isn't ranked, the index is -1, and UpdateStage(0)
        // brings it to the first stage.
        _currentStageIndex = RankedStages.FindIndex(elem => elem.Stage.Id == stageId);
        ChangeUI(UI_TabStageRanking);
    }

    private void ChangeUI(BwTab tab)
    {
        // The chapter toggle's click handler compares this field to know whether a stage list is
        // on view.
        _shownTab = tab;
        tabGroup.Activate(tab);
        var toggle =
            tab == UI_TabTotalRanking ? TOG_Total
            : tab == UI_TabCat ? TOG_Cat
            : TOG_Chapter;
        // Set silently, because the toggle's own handler calls ChangeUI again. For the chapter
        // toggle that would replace the stage ranking just opened with the list of chapters.
        toggle.SetWithoutNotify(true);
        // Survives only a switch to the stage tab; any other tab forgets the way back.
        _chapterSelected &= tab == UI_TabStageRanking;

        if (tab == UI_TabTotalRanking)
            UI_TotalRanking.SetData("Total", "T_Abbr_Score", _network.TotalRanking).Forget();
        else if (tab == UI_TabChapterSelect)
            GRP_ChapterSelect.Refresh(_sheet.Chapters);
        else if (tab == UI_TabStageRanking)
            UpdateStage(0);
        else
            UpdateCat(0);
    }

    /// <summary>
    /// A shift of 0 loads the current stage without moving, as ChangeUI does when the tab opens.
    /// </summary>
    private void UpdateStage(int shift)
    {
        var stage = Step(RankedStages, ref _currentStageIndex, shift, BTN_StageLeft, BTN_StageRight);
        TXT_StageName.Text = stage.StageNumber;
        UI_StageRanking.SetData(stage.Stage.Id!, "T_Abbr_Score", _network.StageRanking).Forget();
    }

    private void UpdateCat(int shift)
    {
        // Taken afresh at each step, so cats gained since the last one are included; Step then
        // fits the index to the new list.
        OwnedCatsList = [.. _model.User.OwnedCats];
        var cat = Step(OwnedCatsList, ref _currentCatIndex, shift, BTN_CatLeft, BTN_CatRight);
        _catIcon.Disposable = ShowSprite(IMG_Cat, cat.Row.Icon);
        UI_Cat.SetData(_currentCatIndex, cat);
        TXT_CatName.Localize(cat.Row.Name.Id);
        UI_CatRanking.SetData(cat.Row.Id, "T_Abbr_Level", _network.CatRanking).Forget();
    }

    /// <summary>
    /// Moves the index and stops at both ends, without wrapping. With 3 entries, a shift of 1 from
    /// index 2 stays at 2, and the right button is off. The list must have at least one entry,
    /// since Math.Clamp throws when the maximum is below the minimum.
    /// </summary>
    private static TEntry Step<TEntry>(List<TEntry> entries, ref int index, int shift, Button left, Button right)
    {
        index = Math.Clamp(index + shift, 0, entries.Count - 1);
        left.Interactable = index > 0;
        right.Interactable = index < entries.Count - 1;
        return entries[index];
    }

    /// <summary>
    /// Only the id that fits the type is read; Total needs none.
    /// </summary>
    public sealed class Parameter
    {
        public OpenType type;
        public string catId = "";
        public string chapterId = "";
        public string stageId = "";
    }
}
