/*
 * Drives the run from a panel by writing to the shared AdventureModel, the settings and the combat
 * agents, and shows their state in its labels. OnShowing builds the room buttons and binds
 * everything for that one showing; WhileShown ends the bindings, so the next showing makes them
 * again. Commands that change a displayed value go through Refreshing, which calls UpdateUI
 * afterwards. The exit commands first fill in the result they want and then share Win, which ends
 * the run.
 */
using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Results;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Maths;

namespace Velmora.Client.DevTools;

/// <summary>The developer's panel in a run. It works on the local run and settings alone, while the fight goes on.</summary>
[Popup("UI/Popup/DebugPopup.prefab")]
public sealed class DebugPopup : BwPopup<DebugPopup>
{
    private static readonly Color CurrentRoom = new(0.91f, 0.33f, 0.29f);

    public Button BTN_Loot = null!;
    public Button BTN_Advanced = null!;
    public Button BTN_RoomSelect = null!;
    public Button BTN_Commands = null!;
    public Button BTN_Logs = null!;
    public Button BTN_View_Cat_Logs = null!;
    public Button BTN_Restart = null!;
    public Button BTN_NextLevel = null!;
    public Button BTN_Exit = null!;
    public Button BTN_ExitWith3Star = null!;
    public Button BTN_ExitWithKillCount = null!;
    public Button BTN_Invincible = null!;
    public Button BTN_KillLeader = null!;
    public Button BTN_KillFollower = null!;
    public Button BTN_KillEnemy = null!;
    public Button BTN_SpecialEnergy = null!;
    public Button BTN_SwitchCamera = null!;
    public Button BTN_EnvironmentShadow = null!;
    public Button BTN_ShowLog = null!;
    public Button BTN_ShowFPS = null!;
    public Label TXT_Stage = null!;
    public Label TXT_SpawnerName = null!;
    public Label TXT_EnemyCount = null!;
    public Label TXT_Invincible = null!;
    public Label TXT_LootInfo = null!;
    public Label TXT_SwitchCamera = null!;
    public Label TXT_EnvironmentShadow = null!;
    public Label TXT_ShowLog = null!;
    public Label TXT_ShowFPS = null!;
    public Label TXT_TargetFrame = null!;
    public Slider SLI_Quality = null!;
    public Slider SLI_TargetFrame = null!;
    public BwTab UI_Panel_Commands = null!;
    public BwTab UI_Loot = null!;
    public BwTab UI_StageGrid = null!;
    public BwTab UI_Panel_Logs_Cats = null!;
    public BwTab UI_AdvancedPanel = null!;
    public Node RT_Rooms = null!;
    public Button stageSelectButtonTemplate = null!;
    public GamePlayStatItem[] items = [];

    /// <summary>
    /// Kept in room order, so a button's position here is its room's index. UpdateUI relies on that
    /// to colour the current room.
    /// </summary>
    private readonly List<Button> _stages = [];

    [Field]
    private BwTabGroup _tabGroup = null!;

    [Field]
    private ScrollView _roomScroll = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly GameManager _gameManager = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly NetworkProcessingUI _blocker = null!;

    [Inject]
    private readonly DebugUI _debugUI = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    public override bool IsFullScreen => false;

    /// <summary>
    /// Looked up again at each use, so a command acts on whoever leads at that moment. Null while
    /// there is no leader.
    /// </summary>
    private CombatAgent? Leader => _adventureModel.CatLeader.Value.OrNull()?.CombatAgent;

    protected override void OnShowing()
    {
        // The grid comes first, because UpdateUI colours the buttons that it creates.
        UpdateStageGrid();
        UpdateUI();
        BindTabs();
        BindCommands();
        BindSettings();
        // The labels are refreshed once a room has been created, and the enemy text when the count
        // differs from the last one seen. The statistics run each second, with a first value
        // prepended so that they do not start a second late.
        WhileShown(
            _adventureModel.IsRoomCreated.Where(isCreated => isCreated).Subscribe(_ => UpdateUI()),
            Observable
                .EveryValueChanged(_adventureModel.Enemies, enemies => enemies.Count)
                .Select(count => $"Enemy Left : {count}")
                .SubscribeToText(TXT_EnemyCount),
            Observable
                .Interval(TimeSpan.FromSeconds(1), GameTime.RealProvider)
                .Prepend(Unit.Default)
                .Subscribe(_ => UpdateStatistics())
        );
    }

    private static string OnOff(bool isOn) => isOn ? "On" : "Off";

    /// <summary>
    /// The list is complete before the first kill, so a kill that changes the source collection
    /// cannot break the enumeration.
    /// </summary>
    private static void Kill(IEnumerable<CombatAgent> agents) =>
        agents.Where(agent => agent.IsAlive()).ToList().ForEach(agent => agent.Kill(0));

    private void BindTabs() =>
        WhileShown(
            BTN_Commands.OnClick(() => _tabGroup.Activate(UI_Panel_Commands)),
            BTN_Logs.OnClick(() => _tabGroup.Activate(UI_Panel_Logs_Cats)),
            BTN_View_Cat_Logs.OnClick(() => _tabGroup.Activate(UI_Panel_Logs_Cats)),
            BTN_RoomSelect.OnClick(() => _tabGroup.Activate(UI_StageGrid)),
            BTN_Loot.OnClick(() => _tabGroup.Activate(UI_Loot)),
            BTN_Advanced.OnClick(() => _tabGroup.Activate(UI_AdvancedPanel))
        );

    /// <summary>
    /// Without a leader, the leader's kill matches no cat, the followers' kill matches all of them,
    /// and the energy command does nothing.
    /// </summary>
    private void BindCommands() =>
        WhileShown(
            BTN_Restart.OnClick(_gameManager.RestartGame),
            Refreshing(BTN_NextLevel, _combatManager.LoadNextRoom),
            BTN_Exit.OnClick(Win),
            BTN_ExitWith3Star.OnClick(WinWithThreeStars),
            BTN_ExitWithKillCount.OnClick(WinWithEveryKill),
            Refreshing(BTN_Invincible, () => _adventureModel.IsInvincible.Value ^= true),
            BTN_KillLeader.OnClick(() => Kill(_adventureModel.Cats.Where(cat => cat == Leader))),
            BTN_KillFollower.OnClick(() => Kill(_adventureModel.Cats.Where(cat => cat != Leader))),
            BTN_KillEnemy.OnClick(() => Kill(_adventureModel.Enemies)),
            BTN_SpecialEnergy.OnClick(() => Leader?.CurrentEnergy.Value = Leader.MaxEnergy.Value)
        );

    /// <summary>
    /// The camera button writes its own label, as the name is known only from the switch's return
    /// value. UpdateUI does not touch that label.
    /// </summary>
    private void BindSettings() =>
        WhileShown(
            BTN_SwitchCamera.OnClick(() =>
                TXT_SwitchCamera.Text = $"SWITCH CAMERA\n{_cameraManager.SwitchCamera()?.Name}"
            ),
            Refreshing(BTN_EnvironmentShadow, () => _setting.ShowEnvironmentShadow.Value ^= true),
            Refreshing(BTN_ShowLog, () => Log.IsEnabled ^= true),
            Refreshing(BTN_ShowFPS, () => _debugUI.ShowFpsCounter.Value ^= true),
            Refreshing(SLI_Quality, _setting.QualityLevel),
            Refreshing(SLI_TargetFrame, _setting.TargetFrameRate)
        );

    /// <summary>
    /// The joined delegate runs the command first and UpdateUI second, so the labels show the new
    /// state. If the command throws, UpdateUI does not run.
    /// </summary>
    private IDisposable Refreshing(Button button, Action command) => button.OnClick(command + UpdateUI);

    /// <summary>
    /// The cast drops the fraction, and UpdateUI then moves the slider to the stored value:
    /// dragging to 59.7 stores 59 and puts the handle at 59.
    /// </summary>
    private IDisposable Refreshing(Slider slider, ReactiveProperty<int> setting) =>
        slider.WhenChanged.Subscribe(value =>
        {
            setting.Value = (int)value;
            UpdateUI();
        });

    private void UpdateStageGrid()
    {
        // Destroyed only at the end of the frame, the old buttons would still lengthen the list that is scrolled below.
        foreach (var old in RT_Rooms.Children)
            old.SetActive(false);
        RT_Rooms.ClearChildren();
        _stages.Clear();
        // Without a stage or its room plan the list stays empty, which UpdateUI accepts.
        if (_adventureModel.StageRow?.StageRoom.Ref is not { } plan)
            return;

        foreach (var (index, room) in _adventureModel.StageRooms.Index())
        {
            var button = _diContainer.Instantiate(stageSelectButtonTemplate, RT_Rooms);
            // Shows the room's number counted from one, the id from the plan and the spawner. The
            // plan is read at the room's own StageRoomElemIndex, which need not equal its position
            // in the run.
            button.GetComponentInChildren<Label>(includeInactive: true)!.Text =
                $"{index + 1}\n{plan[room.StageRoomElemIndex]?.Room.Id}\n{room.SpawnerId}";
            // Each pass of the loop has its own index, so every button keeps the room it was made
            // for.
            WhileShown(button.OnClick(() => JumpTo(index)));
            _stages.Add(button);
        }

        // A long stage opens on its last rooms, the ones that take longest to reach by playing.
        _roomScroll.NormalizedPosition = 0;
    }

    /// <summary>
    /// Reads everything afresh from the models, so it can be called at any time and in any state of
    /// the run.
    /// </summary>
    private void UpdateUI()
    {
        var run = _adventureModel;
        TXT_Invincible.Text = $"Invincible ({OnOff(run.IsInvincible.Value)})";
        TXT_EnvironmentShadow.Text = $"ENV Shadow\n({OnOff(_setting.ShowEnvironmentShadow.Value)})";
        TXT_ShowLog.Text = $"Show Log\n({OnOff(Log.IsEnabled)})";
        TXT_ShowFPS.Text = $"Show FPS\n({OnOff(_debugUI.ShowFpsCounter.Value)})";
        // Setting the sliders silently matters: a notification would run their handler, which
        // calls this method again.
        SLI_Quality.SetWithoutNotify(_setting.QualityLevel.Value);
        SLI_TargetFrame.SetWithoutNotify(_setting.TargetFrameRate.Value);
        TXT_TargetFrame.Text = $"TargetFrame : {_setting.TargetFrameRate.Value}";
        // The index counts from zero, so index 2 of 10 rooms reads 3/10. An index outside the list
        // leaves the spawner's name blank.
        TXT_Stage.Text = $"{run.RoomIndex.Value + 1}/{run.StageRooms.Count}";
        TXT_SpawnerName.Text = run.StageRooms.ElementAtOrDefault(run.RoomIndex.Value)?.SpawnerId ?? "";
        TXT_LootInfo.Text =
            $"Gained Coin : {run.Coin.Value}\n"
            + string.Concat(run.GainedReward.Select(loot => $"{loot.Type}, {loot.Specifier}, {loot.Amount}\n"));
        foreach (var (index, button) in _stages.Index())
        {
            button.GetComponentInChildren<Image>(includeInactive: true)!.Color =
                index == run.RoomIndex.Value ? CurrentRoom : Color.White;
        }
    }

    private void UpdateStatistics()
    {
        foreach (var row in items)
        {
            row.SetActive(row.Cat is not null);
            row.SetData();
        }
    }

    /// <summary>
    /// Expects the index counted from zero, one less than the number on the button.
    /// </summary>
    private void JumpTo(int roomIndex)
    {
        _adventureModel.RoomIndex.Value = roomIndex;
        Hide();
    }

    /// <summary>
    /// The count is written before the game-over signal, so that whoever handles the signal finds
    /// it in place. With 10 rooms it becomes 9.
    /// </summary>
    private void Win()
    {
        _adventureModel.ClearedRoomCount.Value = _adventureModel.StageRooms.Count - 1;
        _adventureModel.WhenGameOver.OnNext(true);
        Hide();
    }

    private void WinWithThreeStars()
    {
        var run = _adventureModel;
        // The full three-star score goes into the kill score and the other values become zero, so
        // they add nothing on top. All of it must be set before Win signals the end.
        run.KillScore.Value = run.StageRow?.Star3 ?? 0;
        run.RemainTime.Value = 0;
        run.HealScore.Value = run.ChainScore.Value = 0;

        // A scratch keeps the bonus for a perfect clear out of the score.
        run.Deck.Values.FirstOrDefault()?.DamageReceived.Value += 1;
        Win();
    }

    /// <summary>
    /// Counts the agents placed in all rooms without fighting them, by loading their templates. If
    /// a load fails, the blocker is still hidden, but the exception skips the counts and Win, and
    /// the run goes on.
    /// </summary>
    private async Task WinWithEveryKill()
    {
        var enemies = new List<CombatAgent>();
        _blocker.Show(showSpinner: false);
        try
        {
            foreach (var room in _adventureModel.StageRooms)
                enemies.AddRange(await LoadPlacedAgents(room));
        }
        finally
        {
            _blocker.Hide();
        }

        // A boss counts in both numbers: 12 agents with one boss give 12 enemies and 1 boss.
        _adventureModel.KilledEnemyCount.Value = enemies.Count;
        _adventureModel.KilledBossCount.Value = enemies.Count(enemy => enemy.IsBoss);
        Win();
    }

    /// <summary>
    /// Gives one agent per placement, not per kind: a template placed three times appears three
    /// times, which the kill count needs. A room's templates load together, and one failure fails
    /// the room.
    /// </summary>
    private async Task<IEnumerable<CombatAgent>> LoadPlacedAgents(StageRoom room)
    {
        var file = await _asset.LoadTextAsset($"{RoomConfig.dataAddress}/{room.SpawnerData}.json").FirstAsync();
        var agents = await Task.WhenAll(
            SpawnerData
                .FromJson(file.Text)
                .contents.Select(entry =>
                    _asset.InitTemplate(
                        $"{RoomConfig.contentsAddress}/{entry.template}",
                        template => template.GetComponent<CombatAgent>()!
                    )
                )
        );
        // Drops the nulls of templates that have no CombatAgent.
        return agents.OfType<CombatAgent>();
    }
}
