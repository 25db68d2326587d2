/*
 * Follows the run's enemy list with two displays. HandleEnemyCountChange runs on each change of
 * the count and when a room is created, and gives each remaining enemy an arrow once few are left.
 * HandleKillBoss runs when a boss leaves the list and shows the banner for a while.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Animation;

namespace Velmora.Client.Run.Display;

// The arrows that point to the last enemies, and the banner for a beaten boss.
public sealed partial class IngameUI
{
    private const string BossClearedState = "UI_Gameplay_Bosscleared";

    public UiRect RT_TrackPanel = null!;
    public Node OBJ_BossCleared = null!;
    public Label TXT_BossClear = null!;
    public EnemyTracker enemyTrackerTemplate = null!;

    /// <summary>Arrows appear when at most this many enemies are left.</summary>
    public int enemyTrackingCount = 3;
    public float bossClearDelaySec;
    public float bossClearDisplaySec = 1.66f;

    [Inject]
    private readonly ObjectPoolManager _pool = null!;

    public void HandleEnemyCountChange()
    {
        // Changes before the room is created are skipped, because BindEnemies calls this again
        // when it is.
        if (!_adventureModel.IsRoomCreated.Value)
            return;

        var panel = RT_TrackPanel.Node;
        if (_adventureModel.Enemies.Count > enemyTrackingCount)
        {
            panel.SetActive(false);
            return;
        }

        if (!panel.ActiveSelf)
        {
            // Arrows from before the panel was hidden may have outdated targets, so tracking
            // starts afresh. The array keeps the loop independent of changes to the children.
            foreach (var tracker in panel.Children.ToArray())
                _pool.Despawn(tracker);
            panel.SetActive(true);
        }

        // A room starts empty, so a small wave arrives when the panel is already up.
        var tracked = panel.GetComponentsInChildren<EnemyTracker>();
        // With arrows on two of three enemies, only the third gets a new one.
        foreach (var enemy in _adventureModel.Enemies.Except(tracked.Select(static tracker => tracker.Target)))
            _pool
                .Spawn(enemyTrackerTemplate.Node, Vector3.Zero, Quaternion.Identity, panel)
                .RequireComponent<EnemyTracker>()
                .Init(enemy!);
    }

    public async Task HandleKillBoss()
    {
        // Of two bosses, the first to fall leaves the other in the list, so the banner waits for
        // the second.
        if (OBJ_BossCleared.ActiveSelf || _adventureModel.Enemies.Any(enemy => enemy.IsBoss))
            return;

        await Wait.RealSeconds(bossClearDelaySec, this);
        OBJ_BossCleared.SetActive(true);
        TXT_BossClear.GetComponent<Animator>()?.Play(BossClearedState);
        await Wait.RealSeconds(bossClearDisplaySec, this);
        OBJ_BossCleared.SetActive(false);
    }

    private void BindEnemies()
    {
        var run = _adventureModel;
        // Both are hidden before subscribing, because IsRoomCreated hands over its current value
        // at once and may bring the panel up right here.
        OBJ_BossCleared.SetActive(false);
        RT_TrackPanel.SetActive(false);
        run.IsRoomFinished.Where(isFinished => isFinished).Subscribe(_ => RT_TrackPanel.SetActive(false)).AddTo(this);
        run.Enemies.ObserveCountChanged().Subscribe(_ => HandleEnemyCountChange()).AddTo(this);
        run.IsRoomCreated.Where(isCreated => isCreated)
            .Subscribe(_ =>
            {
                OBJ_BossCleared.SetActive(false);
                HandleEnemyCountChange();
            })
            .AddTo(this);
        run.Enemies.ObserveRemove()
            .Where(removed => removed.Value.IsBoss)
            .SubscribeTask(_ => HandleKillBoss())
            .AddTo(this);
    }
}
