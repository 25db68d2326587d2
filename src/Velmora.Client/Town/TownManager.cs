/*
 * Brings the town up in a fixed order and then keeps watching it. The first frame subscribes to
 * focus changes and begins Start, which loads the building graphics inside the transition, listens
 * for the back key, and awaits the tutorial and then the prompts. Only after those does it tie
 * prompts and camera visibility to the active tab. IsUpgrading is shared state: while it is true
 * the camera stays visible and the back key does nothing.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Town.Buildings;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Platform;

namespace Velmora.Client.Town;

/// <summary>Runs the town scene: its start, the back key, when its camera draws, and the restart after a long absence.</summary>
public sealed class TownManager : Component
{
    public readonly ReactiveProperty<bool> IsUpgrading = new();

    private readonly List<TownBuilding> _buildings = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly TownUI _townUI = null!;

    [Inject]
    private readonly TownPrompts _prompts = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    [Inject]
    private readonly YesNoPopup.Loader _yesNoPopup = null!;

    /// <summary>
    /// Renewed at each focus change, so when focus returns it holds the moment at which focus was
    /// lost.
    /// </summary>
    private DateTime _lastPlayedTime = TimeModel.Now;

    /// <summary>The town's agents stay where the scene has put them.</summary>
    public ReadOnlyReactiveProperty<bool> IsPaused { get; } = new ReactiveProperty<bool>(true);

    /// <summary>
    /// Call this before the first frame ends: LoadBuildings goes through the list once, and a later
    /// building would join the panel without having its graphics updated here.
    /// </summary>
    public void RegisterBuilding(TownBuilding building)
    {
        _buildings.Add(building);
        _townUI.RegisterBuilding(building);
    }

    public Task CheckMessages() => _prompts.Show();

    protected override void OnFirstFrame()
    {
        Device.Current.HasFocus.Changed().Subscribe(OnFocusChanged).AddTo(this);
        Start().Forget();
    }

    private async Task Start()
    {
        _cameraManager.InitRoomCamera(null);
        await _transition.ProcessAsync(_ => LoadBuildings(), 1, 1);

        var input = Device.Current.Input;
        // The Escape that ends typing in a field leaves only the field.
        Frames
            .Update.Where(_ => !input.IsTyping && input.WentDown(Key.Escape))
            .SubscribeTask(_ => HandleBackKey())
            .AddTo(this);

        await _tutorial.CheckTutorial();
        // A popup that was still open when the player left the town resumes this routine as it closes.
        if (IsDestroyed)
            return;
        await CheckMessages();
        if (IsDestroyed)
            return;

        var isOnTownPage = _townUI.WhenChangeUI.Select(tab => tab == _townUI.TownTab);
        // Subscribed after the first round of prompts, so that changing tabs during that round
        // does not start a second one.
        isOnTownPage.Where(static isOn => isOn).SubscribeTask(_ => CheckMessages()).AddTo(this);

        var isUncovered = _popupManager.WhenUpdateVisibility.Select(_ => !_popupManager.IsFullScreen);
        // CombineLatest waits for a value from each source, hence the two prepended ones. With the
        // shop open and no upgrade, false || (false && true) hides the camera; an upgrade shows it
        // on any page.
        IsUpgrading
            .CombineLatest(
                isOnTownPage.Prepend(true),
                isUncovered.Prepend(true),
                static (upgrading, onTownPage, uncovered) => upgrading || (onTownPage && uncovered)
            )
            .Subscribe(isVisible => _cameraManager.IsVisible.Value = isVisible)
            .AddTo(this);
    }

    private async Task LoadBuildings()
    {
        // By the end of this frame every building has registered itself.
        await Wait.EndOfFrame();
        await Task.WhenAll(_buildings.Select(building => building.UpdateBuildingGraphics()));
    }

    private async Task HandleBackKey()
    {
        // CloseLastPopup acts as well as answers, so it comes last and is not reached during a
        // tutorial or an upgrade.
        if (_tutorial.IsProcessing().CurrentValue || IsUpgrading.Value || _popupManager.CloseLastPopup())
            return;

        if (_townUI.ActiveTab != _townUI.TownTab)
            _townUI.ChangeUI(_townUI.TownTab);
        else if (await _yesNoPopup.ShowAsync(_locale.GetText("T_CloseApplication")))
            Runtime.Current.Quit();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        var absence = TimeModel.Now - _lastPlayedTime;
        _lastPlayedTime = TimeModel.Now;
        // The comparison is strict and counts fractions: with a limit of 30, an absence of 30.5
        // minutes reloads and one of exactly 30 does not.
        if (hasFocus && absence.TotalMinutes > _sheet.Constants.GetInt(GameConstants.RestartTimeMin))
            AssetSystem.Current.LoadScene(SceneKeys.PreLoading);
    }
}
