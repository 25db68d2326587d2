using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Results;
using Velmora.Client.Run.Rooms;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Audio;
using Velmora.Core.Data.Annotations;
using Velmora.Engine.Assets;
using Velmora.Engine.Platform;

namespace Velmora.Client.Run;

/// <summary>Drives one run: builds its rooms, keeps its music and time limit, pauses it and ends it.</summary>
public sealed class GameManager : Component
{
    /// <summary>The stage on which a new player is asked which hand steers.</summary>
    [RowId(typeof(StageSheet))]
    private const string FirstStage = "chapter_1_story_1";

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly RoomAssetLoader _assetLoader = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [Inject]
    private readonly PausePopup.Loader _pausePopup = null!;

    [Inject]
    private readonly TutorialDialogPopup.Loader _dialogPopup = null!;

    [Inject]
    private readonly HandSelectPopup.Loader _handSelectPopup = null!;

    [Inject]
    private readonly CatTutorialLevelManager _tutorial = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject]
    private readonly IngameUI _ingameUI = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly IRoomLoadRequest _request = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly AudioManager _audioManager = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly AutoRepeatLogic _autoRepeat = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    [Inject]
    private readonly ResultChain _results = null!;

    private bool _hasStarted;
    private bool _isTimerRunning;

    /// <summary>The window lost the focus while the run could not pause, as between rooms; it pauses once it can.</summary>
    private bool _isPauseOwed;

    /// <summary>The data of the room that was built last.</summary>
    public SpawnerData? SpawnerData { get; private set; }

    private bool IsPlaying =>
        !_adventureModel.IsPause.Value && !_adventureModel.IsStageFinished.Value && !_transition.IsShowing;

    /// <summary>Ends the run. Only the first call counts, so that no second result is posted.</summary>
    public async Task GameOver(bool didPlayerWin)
    {
        if (_adventureModel.IsStageFinished.Value)
            return;

        _adventureModel.IsStageFinished.Value = true;
        switch (_adventureModel.GameMode)
        {
            case GameMode.Adventure:
                await _results.ShowAdventureResult(didPlayerWin);
                break;
            case GameMode.Colosseum:
                await _results.ShowColosseumResult(didPlayerWin);
                break;
            case GameMode.Tutorial:
                _tutorial.LoadTutorialChapter();
                break;
        }
    }

    /// <summary>
    /// Ends the run as a loss at the player's wish. A try-out has no result to end in, so it is left for the town, as
    /// its own way out does; else it would play on as a finished run that no pause could reach.
    /// </summary>
    public Task GiveUp()
    {
        if (_adventureModel.GameMode != GameMode.CatTest)
            return GameOver(didPlayerWin: false);
        if (_adventureModel.IsStageFinished.Value)
            return Task.CompletedTask;

        _adventureModel.IsStageFinished.Value = true;
        return _transition.ProcessLoadSceneAsync(SceneKeys.Town, null, 0, 1);
    }

    /// <summary>Plays the run again from where it began.</summary>
    public Task RestartGame() => _transition.LoadRoomScene(_request);

    protected override void OnFirstFrame() => StartRun().Forget();

    protected override void OnUpdate()
    {
        if (_hasStarted && Device.Current.Input.WentDown(Key.Escape))
            HandleBackButton();
        if (_isPauseOwed && IsPlaying)
            Pause();
        if (_isTimerRunning && IsPlaying)
            CountDown();
    }

    private async Task StartRun()
    {
        var run = _adventureModel;
        await _transition.ProcessAsync(InitScene, RoomTransitions.SceneProgress, 1);
        _cameraManager.InitRoomCamera();
        await AskForHand();
        await ShowMsg();
        PlayStartSound(resumeGame: run.RoomIndex.Value > 0);
        _combatManager.InitRoom(revive: false);
        _autoRepeat.CheckStartStage();

        run.RoomIndex.Skip(1).SubscribeTask(_ => _transition.ProcessAsync(ChangeRoom, 0, 1)).AddTo(this);
        run.IsRoomFinished.Where(isFinished => isFinished).Subscribe(_ => PlayClearSound()).AddTo(this);
        run.WhenGameOver.SubscribeTask(GameOver).AddTo(this);
        run.WhenLeaderDeath.Subscribe(_ => _isTimerRunning = false).AddTo(this);
        run.WhenLeaderRevive.Subscribe(_ => StartTimer()).AddTo(this);
        _popupManager
            .WhenUpdateVisibility.Subscribe(_ => _cameraManager.IsVisible.Value = !_popupManager.IsFullScreen)
            .AddTo(this);
        Device.Current.HasFocus.Skip(1).Subscribe(OnFocusChanged).AddTo(this);
        _hasStarted = true;
        StartTimer();
    }

    private async Task InitScene(IProgress<float> progress)
    {
        await LoadRoomEnv(new ProgressRelay(room => progress.Report(room / 2)));
        await _combatManager.LoadCats(
            includeEnemyDeck: true,
            new ProgressRelay(cats => progress.Report((1 + cats) / 2))
        );
    }

    private async Task ChangeRoom(IProgress<float> progress)
    {
        await LoadRoomEnv(progress);

        // Behind the loading screen, where nobody feels it.
        GC.Collect();
        PlayStartSound(resumeGame: false);
        _combatManager.InitRoom(revive: false);
    }

    private async Task LoadRoomEnv(IProgress<float> progress)
    {
        _combatManager.ClearRoom();
        var room = _adventureModel.CurrentStageRoom;
        Device.Current.CrashKeys["velmora.stage_id"] = _adventureModel.StageId;
        Device.Current.CrashKeys["velmora.spawner_id"] = room.SpawnerId;

        SpawnerData = _sheet.Spawners.Find(room.SpawnerId) is { } row
            ? await _assetLoader.LoadRoomEnv(row, progress)
            : await _assetLoader.LoadRoomEnv(room.SpawnerData, null, null, null, null, progress);
        AssetSystem.Current.UnloadUnused();
        _ingameUI.UpdateUI();
    }

    /// <summary>The room waits for the answer, or its clock and its enemies would run on unseen behind the popup.</summary>
    private async Task AskForHand()
    {
        if (!_setting.MirroredControlInited.Value && _adventureModel.StageId == FirstStage)
            await _handSelectPopup.ShowAsync(default);
    }

    private async Task ShowMsg()
    {
        if (_adventureModel.Tutorial is { MessageBeforeSelectCatTeam.Ref: { } message } tutorial)
            await _dialogPopup.ShowAsync((_locale.GetText(message.Id) ?? "", tutorial.DialogPopUp));
    }

    /// <summary>A room that names no music keeps what is playing, which for a resumed run is the first room's.</summary>
    private void PlayStartSound(bool resumeGame)
    {
        if (_adventureModel.CurrentStageRoomElem is not { } room)
            return;

        var fallback = resumeGame ? _adventureModel.FirstStageRoomElem! : room;
        PlayMusic(
            room.SoundBGM != "" ? room.SoundBGM : fallback.SoundBGM,
            room.SoundAMB != "" ? room.SoundAMB : fallback.SoundAMB
        );
    }

    private void PlayClearSound()
    {
        if (_adventureModel.CurrentStageRoomElem is { } room)
            PlayMusic(room.ClearSoundBGM, room.ClearSoundAMB);
    }

    private void PlayMusic(string music, string ambience)
    {
        _audioManager.Play(music, isCut: false, MusicType.BGM);
        _audioManager.Play(ambience, isCut: false, MusicType.AMB);
    }

    private void StartTimer()
    {
        var run = _adventureModel;
        if (run.GameMode == GameMode.Tutorial || run.StageRow is not { TimeLimit: > 0 } stage)
            return;

        var roomsLeft = run.StageRooms.Count - run.RoomIndex.Value;
        var afterRevive = MathF.Max(stage.BonusTimePerRoom * roomsLeft, stage.BonusTimeLimit);
        run.RemainTime.Value =
            run.LeaderReviveCount.Value > 0 ? MathF.Max(run.RemainTime.Value, afterRevive) : stage.TimeLimit;
        _isTimerRunning = true;
    }

    private void CountDown()
    {
        var remaining = _adventureModel.RemainTime;
        remaining.Value = MathF.Max(0, remaining.Value - GameTime.Delta);
        if (remaining.Value > 0 || _adventureModel.CatLeader.Value.OrNull() is not { } leader)
            return;

        _isTimerRunning = false;
        leader.RequireComponent<CombatAgent>().Kill(0);
    }

    private void HandleBackButton()
    {
        if (!_popupManager.CloseLastPopup())
            Pause();
    }

    // Coming back before the run could pause leaves it running, as coming back to a paused run leaves it paused.
    private void OnFocusChanged(bool hasFocus)
    {
        _isPauseOwed = !hasFocus;
        if (!hasFocus)
            Pause();
    }

    private void Pause()
    {
        if (!IsPlaying)
            return;
        _isPauseOwed = false;
        if (_adventureModel.GameMode != GameMode.Tutorial)
            _pausePopup.Show(false);
    }
}
