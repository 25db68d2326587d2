/*
 * Switches the hub's pages and shows or hides the bars around them. ChangeUI is the path for page
 * changes: it activates the tab and then publishes it, and TownManager listens to that stream for
 * prompts and the camera. The camera's visibility comes back in here and, together with the active
 * tab, decides whether the menus and the building panel show. Leaving a page leads back to the
 * town tab.
 */
using Velmora.Client.Cats;
using Velmora.Client.DevTools;
using Velmora.Client.Progression;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Shell.Audio;
using Velmora.Client.Shop;
using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Town;

/// <summary>The root of the hub's screen: its pages, its bars and its music.</summary>
public sealed class TownUI : BwUI
{
    public Node OBJ_TopMenu = null!;
    public Node OBJ_BottomMenu = null!;
    public BwTab UI_Town = null!;
    public WorldBuildingPanel UI_BuildingPanel = null!;
    public InventoryTabUI UI_Inventory = null!;
    public ShopTabUI UI_Shop = null!;
    public CatBoxTabUI UI_Shop_CatBox = null!;
    public BuildingTabUI UI_Buildings = null!;

    private readonly Subject<BwTab> _whenChangeUI = new();

    [Field]
    private readonly BwTabGroup _tabGroup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly CheatPopup.Loader _cheatPopup = null!;

    [Inject]
    private readonly ChapterClearPopup.Loader _chapterClearPopup = null!;

    [Inject(Optional = true)]
    private readonly DebugUI? _debugUI = null;

    public BwTab TownTab => UI_Town;
    public InventoryTabUI InventoryTab => UI_Inventory;
    public ShopTabUI ShopTab => UI_Shop;
    public CatBoxTabUI CatBoxTab => UI_Shop_CatBox;
    public BwTab? ActiveTab => _tabGroup.ActiveTab;
    public Observable<BwTab> WhenChangeUI => _whenChangeUI;

    public void ChangeUI(BwTab tab)
    {
        // The tab is activated before it is published because subscribers read ActiveTab while
        // they handle the event.
        _tabGroup.Activate(tab);
        _whenChangeUI.OnNext(tab);
        OBJ_TopMenu.SetActive(tab == UI_Town);
    }

    public void RegisterBuilding(TownBuilding building) => UI_BuildingPanel.RegisterBuilding(building);

    public void UpdateVisibility(bool visible)
    {
        OBJ_TopMenu.SetActive(visible);
        OBJ_BottomMenu.SetActive(visible);
        UI_BuildingPanel.SetActive(visible);
    }

    /// <summary>Shows the message of each newly cleared chapter. One counts as shown only once it has been seen.</summary>
    public async Task ShowChapterClearMsg()
    {
        // The list is fixed before the loop, which changes the very flag that the filter reads.
        var cleared = _sheet
            .Chapters.Select(row => _model.User.Chapters.GetOrCreate(row.Id))
            .Where(chapter => chapter.IsCleared && !chapter.IsShowClearMsg.Value)
            .ToList();

        foreach (var chapter in cleared)
        {
            // A chapter without text shows no popup but is still marked below, so it is not picked
            // up again.
            if (_locale.GetText(chapter.Row.ClearMsg.Id) is { } text)
            {
                await _chapterClearPopup.ShowAsync(new() { text = text, img = chapter.Row.ClearImage });
                // Leaves the popup time to disappear before the next one opens; without an
                // instance the wait is 0.
                await Wait.RealSeconds(_chapterClearPopup.Get()?.disappearAnimationTime ?? 0, this);
            }
            // Set after the await, so a chapter whose popup was interrupted stays unmarked.
            chapter.IsShowClearMsg.Value = true;
        }
        _model.Save();
    }

    protected override void OnFirstFrame()
    {
        _audioManager.Play("Town", isCut: false, MusicType.BGM);
        _audioManager.Play("Town", isCut: false, MusicType.AMB);

        // Do runs before the subscriber, so cats lose their new mark before the town page opens.
        // Only a return from the inventory does this.
        Observable
            .Merge(
                UI_Shop.WhenReturn,
                UI_Shop_CatBox.WhenReturn,
                UI_Buildings.WhenReturn,
                UI_Inventory.WhenReturn.Do(_ => MarkCatsSeen())
            )
            .Subscribe(_ => ChangeUI(UI_Town))
            .AddTo(this);
        // This must be subscribed before the ChangeUI call below: a Subject does not replay, and
        // CombineLatest stays silent until a tab has been published. On the town tab with the
        // camera hidden, false && true hides the bars.
        _whenChangeUI
            .CombineLatest(_cameraManager.IsVisible, (_, isVisible) => isVisible && ActiveTab == UI_Town)
            .Subscribe(UpdateVisibility)
            .AddTo(this);
        ChangeUI(UI_Town);

        _debugUI?.WhenOpenDebugPopup.Subscribe(_ => _cheatPopup.Toggle()).AddTo(this);
    }

    private void MarkCatsSeen()
    {
        foreach (var cat in _model.User.OwnedCats)
            cat.IsNew.Value = false;
    }
}
