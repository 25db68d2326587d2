/*
 * Builds the contents of the page that MapData points to. Each build first drops the previous
 * page's subscriptions, nodes and buttons, then loads picture and button templates under one
 * AssetSync. Work that needs the whole page, such as paths, progress, chests and scrolling, waits
 * for that sync to complete. _chapterButtonDict links the steps: AddButton fills it, and paths,
 * scrolling and the unlock effects read it.
 */
using Velmora.Engine.Assets;

namespace Velmora.Client.Progression;

// The page that is shown: its picture, stage buttons, paths and star bar.
public sealed partial class ChapterPopup
{
    public Image IMG_Chapter = null!;
    public Label TXT_Chapter = null!;
    public Label TXT_Progress = null!;
    public UiRect RT_Stages = null!;
    public UiRect RT_SwipeAnchor = null!;
    public Node OBJ_Chest = null!;
    public Node OBJ_ComingSoon = null!;
    public Slider SLI_Progress = null!;
    public ChapterPopupChest[] UI_Chest = [];
    public ScrollView scrollRect = null!;
    public AssetReference storyButtonRef;
    public AssetReference challengeButtonRef;
    public AssetReference resourceGoldButtonRef;
    public AssetReference resourceExpButtonRef;
    public AssetReference resourceCrystalButtonRef;
    public AssetReference bossButtonRef;
    public ChapterPath pathTemplate = null!;
    public Node VFX_newStage = null!;

    /// <summary>
    /// The current page's buttons by stage id. A stage is missing until its template has loaded.
    /// </summary>
    private readonly Dictionary<string, ChapterButton> _chapterButtonDict = [];
    private readonly CompositeDisposable _chapterDisposables = [];

    [Inject]
    private readonly Container _container = null!;

    /// <summary>
    /// Rebuilds the page while the popup is open, with a sync of its own; OnPrepare hands its own
    /// sync to the overload instead.
    /// </summary>
    private void UpdateChapterContents()
    {
        var sync = new AssetSync();
        UpdateChapterContents(sync);
        // Added after the overload has run, because that one begins by clearing
        // _chapterDisposables.
        sync.Sync().AddTo(_chapterDisposables);
    }

    private void UpdateChapterContents(AssetSync sync)
    {
        // Cancels what the previous page was still loading, so a late template can't add its
        // button to this page.
        _chapterDisposables.Clear();
        var index = MapData.ChapterIndex.Value;
        _locale
            .GetTextObserver("T_Chapter_X", index)
            .SyncWith(sync)
            .SubscribeToText(TXT_Chapter)
            .AddTo(_chapterDisposables);
        ShowSprite(IMG_Chapter, $"Chapters/{_currentDifficulty.Value}_chapter_{index}", sync)
            .AddTo(_chapterDisposables);

        RT_SwipeAnchor.Node.ClearChildren();
        // Emptied together with the nodes, or it would keep handing out buttons of the page just
        // removed.
        _chapterButtonDict.Clear();
        var isComingSoon = index == MapData.ChapterMax;
        if (!isComingSoon)
            ShowChapterMap(sync);

        sync.WhenComplete.Subscribe(_ =>
            {
                // The coming-soon page skips ShowChapterMap, so nothing else would hide the bar
                // there; on other pages UpdateChapterProgress decides.
                if (isComingSoon)
                    SLI_Progress.SetActive(false);
                OBJ_ComingSoon.SetActive(isComingSoon);
                OBJ_Chest.SetActive(!isComingSoon);
                UI_Swipe.Recover();
            })
            .AddTo(_chapterDisposables);
    }

    private void ShowChapterMap(AssetSync sync)
    {
        var stages = MapData.CurrentStages.OrderByDescending(stage => stage.ChapterPosition.Y).ToList();
        // The list runs from high Y to low, so FindLast picks the lowest open, uncleared main
        // stage: of candidates at 900 and 500, the one at 500.
        var next = stages.FindLast(stage =>
            stage is { CanPlay.Value: true, IsMainStory: true, IsCleared.Value: false }
        );
        // Starts from zero so that a shorter chapter can shrink the area; AddButton then raises it
        // to the highest stage.
        RT_Stages.Height = 0;
        foreach (var stage in stages)
            LoadButton(stage, sync);

        // Paths and scrolling look buttons up in the dictionary, so they wait until the templates
        // are in, and then one more update frame.
        sync.WhenComplete.Switch(_ => Frames.Update.Take(1))
            .Subscribe(_ =>
            {
                UpdateChapterPath(stages);
                UpdateChapterProgress();
                UpdateChest();
                ScrollTo(next);
            })
            .AddTo(_chapterDisposables);
    }

    private void LoadButton(StageModel stage, AssetSync sync)
    {
        var reference = stage.Row.Mode switch
        {
            ChapterMode.Story => storyButtonRef,
            ChapterMode.Boss => bossButtonRef,
            ChapterMode.ResourceGold => resourceGoldButtonRef,
            ChapterMode.ResourceExp => resourceExpButtonRef,
            ChapterMode.ResourceCrystal => resourceCrystalButtonRef,
            _ => challengeButtonRef,
        };
        _asset
            .LoadRemoteAsset<Node>(reference)
            .SyncWith(sync)
            .Subscribe(template => AddButton(template.RequireComponent<ChapterButton>(), stage))
            .AddTo(_chapterDisposables);
    }

    private void AddButton(ChapterButton template, StageModel stage)
    {
        var button = _container.Instantiate(template, RT_SwipeAnchor.Node);
        button.SetData(stage);
        button.Node.UiRect().AnchoredPosition = stage.ChapterPosition;
        button.Button.OnClick(() => EnterAdventure(stage.Row)).AddTo(button);
        button.Node.AddComponent<BwUIEventButton>();
        AddTriggerEvent(button.Button);
        _chapterButtonDict[stage.Id.Value] = button;
        // Taking the maximum makes the result independent of loading order: 400, 1200 and 900 give
        // 1200.
        RT_Stages.Height = MathF.Max(RT_Stages.Height ?? 0, stage.ChapterPosition.Y);

        // The mark is spent once shown. A new stage that can't be played yet keeps it for a later
        // build.
        if (stage.IsNew.Value && stage.CanPlay.Value)
        {
            _container.Instantiate(VFX_newStage, button.Node).SetAsFirstSibling();
            stage.IsNew.Value = false;
        }
    }

    private void UpdateChapterPath(IEnumerable<StageModel> stageModels)
    {
        foreach (var stage in stageModels.Where(stage => stage.IsMainStory))
        {
            // No path is drawn if the stage requires none, or if either end has no button here, as
            // when the required stage belongs to another chapter.
            if (
                stage.RequiredStage is not { } required
                || !_chapterButtonDict.TryGetValue(required.Id, out var from)
                || !_chapterButtonDict.TryGetValue(stage.Id.Value, out var to)
            )
                continue;

            var path = _container.Instantiate(pathTemplate, RT_SwipeAnchor.Node);
            // The required stage decides whether the way is open, the stage itself whether it
            // pulses. Required cleared and this one not: the trail pulses. Both cleared: it keeps
            // the template's colour. Required not cleared: it stays inactive.
            var available = _model.User.Stages.GetOrCreate(required.Id).IsCleared.Value;
            path.CreatePath(from.Node.UiRect(), to.Node.UiRect(), available, active: !stage.IsCleared.Value);
            path.Node.SetAsFirstSibling();
        }
    }

    private void UpdateChapterProgress()
    {
        var (stars, possible) = (MapData.CurrentStar, MapData.MaxStar);
        // Zero stars are handled apart because a page without main stages would divide 0 by 0.
        // Otherwise 7 stars over 5 main stages give 7 / 15, about 0.47.
        SLI_Progress.Value = stars == 0 ? 0 : (float)stars / possible;
        TXT_Progress.Text = $"{stars} / {possible}";
        SLI_Progress.SetActive(possible > 0);
    }

    private void UpdateChest()
    {
        foreach (var (index, chest) in UI_Chest.Index())
            chest.SetData(MapData, index);
    }

    private void ScrollTo(StageModel? stage)
    {
        // Without an open main stage, or without its button, the view goes to position 0.
        if (stage is not null && _chapterButtonDict.TryGetValue(stage.Id.Value, out var button))
            scrollRect.ScrollTo(button.Node.UiRect());
        else
            scrollRect.NormalizedPosition = 0;
    }
}
