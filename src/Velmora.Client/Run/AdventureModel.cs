using Velmora.Client.Combat.Agents;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Platform;

namespace Velmora.Client.Run;

/// <summary>The state of one run, read and written by the run driver, combat and the in-run display.</summary>
public sealed partial class AdventureModel(SheetContainer sheet, IRoomLoadRequest request)
    : IInitializable,
        ITickable,
        IDisposable
{
    private const float ComboSeconds = 3;

    /// <summary>Always the sum of <see cref="KillScore"/> and <see cref="HealScore"/>.</summary>
    public readonly DeferredProperty<double> Score = new();
    public readonly ReactiveProperty<double> KillScore = new();
    public readonly ReactiveProperty<double> HealScore = new();
    public readonly ReactiveProperty<double> ChainScore = new();
    public readonly ReactiveProperty<bool> HasSpecialScore = new();
    public readonly ReactiveProperty<float> RemainTime = new();

    /// <summary>The kills that have followed one another closely.</summary>
    public readonly ReactiveProperty<int> ChainCounter = new();

    /// <summary>Changing it makes the run driver load that room.</summary>
    public readonly ReactiveProperty<int> RoomIndex = new();
    public readonly ReactiveProperty<double> Coin = new();
    public readonly ReactiveProperty<double> RoomCoin = new();
    public readonly ReactiveProperty<double> DamageReceived = new();
    public readonly ReactiveList<RewardDto> GainedReward = [];
    public readonly ReactiveProperty<int> KilledEnemyCount = new();
    public readonly ReactiveProperty<int> KilledBossCount = new();
    public readonly ReactiveProperty<int> ClearedRoomCount = new();

    public readonly ReactiveProperty<bool> IsRoomCreated = new();
    public readonly ReactiveProperty<bool> IsInCombat = new();
    public readonly ReactiveProperty<bool> IsRoomFinished = new();
    public readonly ReactiveProperty<bool> IsInvincible = new();
    public readonly ReactiveProperty<bool> IsStageFinished = new();
    public readonly ReactiveProperty<bool> IsCombatPreparation = new();
    public readonly ReactiveProperty<bool> IsPause = new();

    // Each of these three has one writer, so that their slow motions can overlap.
    public readonly ReactiveProperty<float> ClearSlowSpeed = new(1);
    public readonly ReactiveProperty<float> CameraFocusTimeSpeed = new(1);
    public readonly ReactiveProperty<float> SpeicalAimTimeSpeed = new(1);

    public readonly ReactiveProperty<bool> AutoControl = new();
    public readonly ReactiveProperty<bool> AutoRepeat = new();

    /// <summary>The cats' hits that have followed one another closely.</summary>
    public readonly ReactiveProperty<int> ComboCounter = new();
    public readonly ReactiveProperty<int> TotalComboCounter = new();

    /// <summary>Counts only combos that have ended.</summary>
    public readonly ReactiveProperty<int> MaxComboCounter = new();
    public readonly ReactiveProperty<int> LeaderReviveCount = new();
    public readonly ReactiveProperty<int> LeaderReviveCountWithHC = new();
    public readonly ReactiveProperty<int> ReinforceCount = new();
    public readonly ReactiveProperty<int> UseSpecialCount = new();
    public readonly ReactiveProperty<int> EatAppleCount = new();

    /// <summary>Keeps a leader that has died until a revived one takes its place.</summary>
    public readonly ReactiveProperty<CatController?> CatLeader = new();
    public readonly ReactiveProperty<CatController?> EnemyLeader = new();
    public readonly ReactiveList<CombatAgent> Cats = [];
    public readonly ReactiveList<CombatAgent> Enemies = [];
    public readonly ReactiveList<ICombatAgent> Neutrals = [];
    public readonly ReactiveList<WaveSpawner> WaveSpawners = [];
    public readonly ReactiveProperty<Door?> Door = new();
    public readonly ReactiveProperty<RoomFog?> Fog = new();

    /// <summary>True when the player won.</summary>
    public readonly Subject<bool> WhenGameOver = new();
    public readonly Subject<Unit> WhenLeaderDeath = new();
    public readonly Subject<Unit> WhenLeaderRevive = new();
    public readonly Subject<string> WhenShowInfoCaption = new();

    /// <summary>The source of delivery ids.</summary>
    public readonly ReactiveProperty<int> AttackCounter = new();

    private readonly CompositeDisposable _disposables = [];
    private int _roomsFinishedBeforeResume;
    private float _comboEndsAt;
    private float _chainEndsAt;

    public GameMode GameMode { get; set; }
    public string StageId { get; set; } = "";
    public List<StageRoom> StageRooms { get; set; } = [];
    public TutorialSheet.Row? Tutorial { get; set; }
    public Dictionary<string, AdventureCatModel> Deck { get; set; } = [];
    public Dictionary<string, AdventureCatModel>? EnemyDeck { get; set; }
    public SeededRandom LootRandom { get; set; } = null!;
    public AdventureMetadata Metadata { get; set; } = new();

    /// <summary>A test run, in which the cats revive without being asked.</summary>
    public bool IsEditorMode { get; set; }

    public StageSheet.Row? StageRow => sheet.Stages.Find(StageId);
    public StageRoom CurrentStageRoom => StageRooms[RoomIndex.Value];
    public StageRoomSheet.Elem? CurrentStageRoomElem => StageRow?.StageRoom.Row[CurrentStageRoom.StageRoomElemIndex];
    public StageRoomSheet.Elem? FirstStageRoomElem => StageRow?.StageRoom.Row[0];

    public Observable<double> CatBattlePowerOverride => RoomIndex.Select(_ => CurrentStageRoom.CatBattlePowerOverride);
    public Observable<double> EnemyBattlePower => RoomIndex.Select(_ => CurrentStageRoom.EnemyBattlePower);

    public bool CanReviveCats => GameMode == GameMode.Adventure;
    public bool SaveResumeData => GameMode == GameMode.Adventure;
    public bool LifeBarAlwaysShow => GameMode == GameMode.Colosseum;
    public bool AutoAllowed => Metadata.autoAllowed;

    /// <summary>A resumed run begins with the room that it finished last. That room's loot has been drawn already.</summary>
    public bool IsReplayedRoom => RoomIndex.Value < _roomsFinishedBeforeResume;

    /// <summary>The rooms that the server is to pay for: one that was played again after a resume counts once.</summary>
    public int ReportedRoomCount =>
        Math.Min(
            ClearedRoomCount.Value,
            Math.Max(_roomsFinishedBeforeResume, RoomIndex.Value + (IsRoomFinished.Value ? 1 : 0))
        );

    public void Initialize()
    {
        InitFromRoomRequest();
        WatchAgents();

        ComboCounter.Subscribe(_ => _comboEndsAt = GameTime.Now + ComboSeconds).AddTo(_disposables);
        ChainCounter
            .Subscribe(_ => _chainEndsAt = GameTime.Now + sheet.Constants.GetFloat(GameConstants.ChainBonusTime))
            .AddTo(_disposables);
        RoomIndex.Subscribe(_ => ResetComboCounter()).AddTo(_disposables);
        RoomIndex.Subscribe(_ => ResetChainCounter()).AddTo(_disposables);

        IsPause.Subscribe(_ => UpdateTimeScale()).AddTo(_disposables);
        Observable
            .Merge(ClearSlowSpeed, CameraFocusTimeSpeed, SpeicalAimTimeSpeed)
            .Subscribe(_ => UpdateTimeScale())
            .AddTo(_disposables);
        Score.Follow(KillScore.CombineLatest(HealScore, (kills, heals) => kills + heals)).AddTo(_disposables);
        AutoControl.Subscribe(UpdateScreenDimming).AddTo(_disposables);
    }

    public void Tick()
    {
        if (GameTime.Now >= _comboEndsAt)
            ResetComboCounter();
        if (GameTime.Now >= _chainEndsAt)
            ResetChainCounter();
    }

    public void Dispose()
    {
        _disposables.Dispose();
        GameTime.Scale = 1;
        UpdateScreenDimming(false);
    }

    /// <summary>Nobody touches the game while it steers itself, and the screen must not go dark on the run.</summary>
    private static void UpdateScreenDimming(bool on) => Device.Current.Display.KeepAwake = on;

    public bool IsLastRoom() => RoomIndex.Value >= StageRooms.Count - 1;

    public void ResetComboCounter()
    {
        MaxComboCounter.Value = Math.Max(MaxComboCounter.Value, ComboCounter.Value);
        ComboCounter.Value = 0;
    }

    public void ResetChainCounter()
    {
        ChainCounter.Value = 0;
        ChainScore.Value = 0;
    }

    private void InitFromRoomRequest()
    {
        GameMode = request.GameMode;
        StageId = request.StageId;
        Tutorial = request.Tutorial;
        StageRooms = request.StageRooms;
        Metadata = request.Metadata;
        IsEditorMode = request.IsEditorMode;

        // The run changes only copies: a request serves again for a restart, and a resume record may be saved at any time.
        LootRandom = request.LootRandom.Clone();
        Deck = request.Deck.ToDictionary(cat => cat.Id, cat => cat.Clone());
        EnemyDeck = request.EnemyDeck?.ToDictionary(cat => cat.Id, cat => cat.Clone());
        if (request.Resume is not { } resume)
            return;

        RoomIndex.Value = resume.RoomIndex;
        Coin.Value = resume.Coin;
        LeaderReviveCount.Value = resume.LeaderReviveCount;
        ReinforceCount.Value = resume.ReinforceCount;
        ClearedRoomCount.Value = resume.ClearedRoomCount;
        KilledEnemyCount.Value = resume.KilledEnemyCount;
        KilledBossCount.Value = resume.KilledBossCount;
        AttackCounter.Value = FirstUnusedDeliveryId(Deck.Values);
        foreach (var reward in resume.GainedReward)
            GainedReward.Add(reward);
        _roomsFinishedBeforeResume = resume.RoomIndex + 1;
    }

    private void UpdateTimeScale() =>
        GameTime.Scale = IsPause.Value
            ? 0
            : ClearSlowSpeed.Value * CameraFocusTimeSpeed.Value * SpeicalAimTimeSpeed.Value;
}
