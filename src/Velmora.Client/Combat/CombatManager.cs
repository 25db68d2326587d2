/*
 * Carries each room through its stages by flags and lists in the shared AdventureModel. InitRoom
 * places the cats and marks the room as created, OnLateUpdate waits until enemies and wave
 * spawners are gone, and FinishRoom then banks the gold and saves. ClearRoom empties the room and
 * lowers the flags, without which the next room could not finish, and LoadNextRoom moves the index
 * on or ends the run. After a revive AskReviveCats calls InitRoom again for the same room. Other
 * methods spawn through the pool or the container, show captions and slow the game.
 */
using System.Numerics;
using Velmora.Client.Analytics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Dialogue;
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat;

/// <summary>Drives the fight of each room from its start to its clearing, and spawns whatever takes part in it.</summary>
public sealed partial class CombatManager : Component
{
    private const float FollowerScatter = 2;
    private const float ClearSlowSpeed = 0.2f;

    /// <summary>The plane that thrown gold lands on; without one, the ground.</summary>
    public Node? environmentFloor;

    /// <summary>Protects every cat after a revive.</summary>
    public Buff? invinsibleBuff;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly DialogueManager _dialogueManager = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly LocaleManager _localeManager = null!;

    [Inject]
    private readonly ObjectPoolManager _objectPool = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly JoystickInput _joystick = null!;

    [Inject]
    private readonly AnalyticsLogic _analytics = null!;

    [Inject]
    private readonly SpecialActionUI _actionUI = null!;

    /// <summary>
    /// Whether the last late update found the room created and without opposition; OnLateUpdate
    /// needs two such frames in a row.
    /// </summary>
    private bool _wasEmpty;

    /// <summary>The parent of pooled objects that belong to no agent.</summary>
    public Node spawnRoot { get; private set; } = null!;

    /// <summary>
    /// The model must hold the leader before this call, and the room's enemies and wave spawners
    /// too, since they decide the leader's state and the camera's focus.
    /// </summary>
    public void InitRoom(bool revive)
    {
        var leader = _adventureModel.CatLeader.Value!;
        MoveCatsToStart(leader);
        _cameraManager.InitRoomCamera(leader.Node);
        // A revive goes on in the same room, so it neither shows the enemies again nor counts as
        // another entry.
        if (!revive)
        {
            FocusOnEnemies();
            _analytics.EnterRoom(_adventureModel.StageId, _adventureModel.CurrentStageRoom.SpawnerId);
        }

        // Starts the count of empty frames afresh, so a room without opposition finishes at the
        // second late update after this, not the first.
        _wasEmpty = false;
        _adventureModel.IsRoomCreated.Value = true;
        _adventureModel.IsPause.Value = false;
        _dialogueManager.Leader.Value = leader.Agent;
        _dialogueManager.IsPaused.Value = false;
    }

    /// <summary>Counts the room and banks its gold, once.</summary>
    public void FinishRoom()
    {
        // OnLateUpdate calls this on each further frame that the room stays empty, and
        // IsRoomFinished stays set until ClearRoom, so the gold is banked only once.
        if (!_adventureModel.IsRoomCreated.Value || _adventureModel.IsRoomFinished.Value)
            return;

        // The loot manager hands the room's gold over while this is announced.
        _adventureModel.IsRoomFinished.Value = true;
        _adventureModel.ClearedRoomCount.Value++;
        _adventureModel.Coin.Value += _adventureModel.RoomCoin.Value;
        _adventureModel.RoomCoin.Value = 0;

        if (_model.IsInitialized && _adventureModel.SaveResumeData)
        {
            // A leader who fell just before the last enemy could not play on, so the earlier record stands.
            var leaderStands = _adventureModel.CatLeader.Value?.CombatAgent?.CurrentHealth.Value > 0;
            // The last room clears the record even if the leader has fallen. A missing leader
            // counts as fallen, because comparing null with 0 gives false.
            if (_adventureModel.IsLastRoom())
                _model.User.ClearResumeData();
            else if (leaderStands)
                _model.User.SaveResumeData(_adventureModel);
        }
        _model.Save();
    }

    /// <summary>Empties the room of all but the cats.</summary>
    public void ClearRoom()
    {
        // Lowered before the lists are emptied, so that OnLateUpdate does not take the emptied
        // room for a cleared one.
        _adventureModel.IsRoomCreated.Value = false;
        _adventureModel.IsInCombat.Value = false;
        _adventureModel.IsRoomFinished.Value = false;
        _adventureModel.IsPause.Value = true;
        // Works on a copy, so that buffs may leave their lists while they finish, and comes before
        // Enemies is cleared, which would leave no way to reach them here.
        foreach (var buff in _adventureModel.Enemies.SelectMany(enemy => enemy.BuffList).ToList())
            buff.Finish();

        _adventureModel.Enemies.Clear();
        _adventureModel.Neutrals.Clear();
        _adventureModel.WaveSpawners.Clear();
        _dialogueManager.IsPaused.Value = true;
        // The reversed copy keeps the walk independent of the children, which may change as they
        // are despawned.
        foreach (var spawned in spawnRoot.Children.Reverse().ToList())
            Despawn(spawned);
    }

    /// <summary>
    /// Only changes the index or announces the end of the run: true for a completed one, where
    /// AskReviveCats sends false for a lost one.
    /// </summary>
    public void LoadNextRoom()
    {
        if (_adventureModel.IsLastRoom())
            _adventureModel.WhenGameOver.OnNext(true);
        else
            _adventureModel.RoomIndex.Value++;
    }

    /// <param name="persistent">Keeps it when the room's contents are replaced.</param>
    public CombatAgent Summon(CombatAgent template, ICombatAgent? summoner, Vector3 position, bool persistent)
    {
        var place = new Placement(persistent ? null : Scene.Find("Level/Contents"), position, Quaternion.Identity);
        // Without a summoner, no team override or battle power is passed on to the new agent.
        object[] extras = summoner is null
            ? []
            :
            [
                new CombatAgent.AdditionalInfo
                {
                    TeamOverride = summoner.SummonTeamOverride,
                    OriginalBattlePower = summoner.SummonBattlePower,
                },
            ];
        var agent = _diContainer.Instantiate(template, place, extras);
        // ShowInfoCaption looks up a mercenary's row in the cat sheet by its node name, so the
        // instance must bear the template's name exactly.
        agent.Node.Name = template.Node.Name;
        return agent;
    }

    /// <summary>Takes an object from the pool. Position and rotation count from the parent.</summary>
    public Node Spawn(Node template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var instance = _objectPool.Spawn(template, position, rotation, parent ?? spawnRoot);
        instance.GetComponent<DestroyTimer>()?.DestroyNow();
        return instance;
    }

    /// <inheritdoc cref="Spawn(Node, Vector3, Quaternion, Node?)"/>
    public T Spawn<T>(T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component => Spawn(template.Node, position, rotation, parent).RequireComponent<T>();

    public void Despawn(Node? instance) => _objectPool.Despawn(instance);

    public void Despawn(Node instance, float delay, Action? callback = null) =>
        _objectPool.Despawn(instance, delay, callback);

    public void Preload(Node template, int count) => _objectPool.Preload(template, count);

    public void EnableJoystick(bool enable)
    {
        _joystick.Node.SetActive(enable);
        _actionUI.Node.SetActive(enable);
    }

    public void ShowInfoCaption(string key, params object?[] arguments) =>
        _adventureModel.WhenShowInfoCaption.OnNext(_localeManager.GetText(key, arguments));

    public void ShowInfoCaption(CombatAgent mercenary)
    {
        // An agent whose node name matches no template in the cat sheet gets no caption.
        if (_sheet.Cats.FindRowByTemplate(mercenary.Node.Name) is not { } cat)
            return;

        var power = UIExtensions.FormatBigNumber(mercenary.BattlePower, false, "G3");
        ShowInfoCaption("T_InfoCaption_Mercenary", _localeManager.GetText(cat.Name.Id), power);
    }

    public void ShowInfoCaption(Buff buff)
    {
        if (_sheet.Cats.Find(buff.Target?.ResourceId) is not { } cat)
            return;

        ShowInfoCaption(
            "T_InfoCaption_Buff",
            _localeManager.GetText(cat.Name.Id),
            _localeManager.GetText(buff.buffTitle)
        );
    }

    public void TriggerDeath_AllEnemies() => _adventureModel.Enemies.ToList().ForEach(enemy => enemy.TriggerDeath());

    public void TriggerDeath_AllCats() => _adventureModel.Cats.ToList().ForEach(cat => cat.TriggerDeath());

    public bool CheckIfEnemiesAvailable() => _adventureModel.Enemies.Count > 0;

    public void CheckIfInCombat()
    {
        var fighting = false;
        // The operator does not short-circuit, so GetCurrentTarget runs for each cat even after
        // one has a target. With no cats the result is false.
        foreach (var cat in _adventureModel.Cats)
            fighting |= cat.GetCurrentTarget() is not null;
        _adventureModel.IsInCombat.Value = fighting;
    }

    /// <summary>Drops into slow motion, and recovers over some game time, which is itself slowed.</summary>
    public void RoomClearImpact(float skipTime)
    {
        var speed = _adventureModel.ClearSlowSpeed;
        speed.Value = ClearSlowSpeed;
        // Stops the recovery from an earlier call, which would otherwise write to the same speed
        // as the new one.
        Tween.Kill(this);
        // The rise is linear from 0.2 to 1, so halfway through skipTime the speed is 0.6.
        Tween.Value(ClearSlowSpeed, 1, skipTime, value => speed.Value = value).For(this).Eased(Ease.Linear);
    }

    protected override void OnCreated()
    {
        spawnRoot = new Node("Spawned");
        // Each new leader is registered, including the one made by a revive, so that its death is
        // handled as well.
        _adventureModel.CatLeader.WhereNotNull().Subscribe(RegisterLeader).AddTo(this);
        // With two bosses, the removal of the first does nothing because the other is still
        // listed; that of the second ends the fight.
        _adventureModel
            .Enemies.ObserveRemove()
            .Where(removed => removed.Value.IsBoss && !_adventureModel.Enemies.Any(enemy => enemy.IsBoss))
            .Subscribe(_ => EndWithBoss())
            .AddTo(this);
    }

    // The room must stay empty for a frame: what the last enemy leaves behind may only now be arriving.
    protected override void OnLateUpdate()
    {
        // If the last enemy goes in frame 10, that frame only sets _wasEmpty and frame 11 finishes
        // the room. An enemy or spawner that arrives in between resets the count.
        var isEmpty = _adventureModel.IsRoomCreated.Value && !HasOpposition();
        if (isEmpty && _wasEmpty)
            FinishRoom();
        _wasEmpty = isEmpty;
    }

    private static void Gather(CatController leader, Vector3 start)
    {
        Warp(leader.Agent, start);
        // The unit circle times FollowerScatter puts a follower at most 2 units from the start;
        // followers that are gone are skipped.
        foreach (var follower in leader.Followers.Where(follower => follower.IsAlive()))
            Warp(follower, start + (Dice.InsideUnitCircle() * FollowerScatter).OnGround());
    }

    private static void Warp(WorldAgent agent, Vector3 position)
    {
        // A cat that was made in this frame does not navigate yet.
        agent.Node.Position = position;
        agent.NavAgent?.Warp(position);
    }

    private bool HasOpposition() => CheckIfEnemiesAvailable() || _adventureModel.WaveSpawners.Count > 0;

    private void MoveCatsToStart(CatController leader)
    {
        Gather(leader, RoomUtil.GetStartPos());
        // Without enemies or spawners the leader starts in Holding instead of Idle.
        leader.SetState(HasOpposition() ? CatController.MoveState.Idle : CatController.MoveState.Holding);
        if (_adventureModel.EnemyLeader.Value.OrNull() is not { } rival)
            return;

        Gather(rival, RoomUtil.GetEnemyStartPos());
        // Both leaders turn only after both groups have moved, since each looks at the other's new
        // position.
        leader.Agent.LookAt(rival.Node.Position);
        rival.Agent.LookAt(leader.Node.Position);
    }

    private void FocusOnEnemies()
    {
        var targets = _adventureModel.Enemies.Where(enemy => enemy.isFocusCamera).Select(enemy => enemy.Node).ToList();
        // With no enemy marked for focus, the camera stays as InitRoomCamera set it.
        if (targets.Count > 0)
            _cameraManager.MultiFocusTargets(targets, 1, 2, 0.3f);
    }

    private void EndWithBoss()
    {
        foreach (var enemy in _adventureModel.Enemies.ToList())
            enemy.Kill(0);
        // Spawners count as opposition, so one left in the list would keep the room from finishing
        // even with all enemies dead.
        foreach (var spawner in _adventureModel.WaveSpawners.ToList())
            spawner.Node.Destroy();
        RoomClearImpact(1);
    }
}
