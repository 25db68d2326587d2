/*
 * Follows one boss at a time, picked from the adventure model's enemies as they come and go.
 * Health events only raise a flag, and the life bar is redrawn from the current ratio at the end
 * of the frame. When the boss leaves the list, or the list is reset, the panel closes and opens
 * again if another living boss is found.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Behaviours;
using Velmora.Client.Run;

namespace Velmora.Client.Combat.Display;

/// <summary>The panel with the face, name and life of the boss that is being fought.</summary>
public sealed class EnemyInfoUI : BwUI
{
    public Image IMG_Boss = null!;
    public Label TXT_BossName = null!;
    public Node OBJ_Container = null!;
    public EnemyInfoLifebar lifeBar = null!;

    /// <summary>
    /// Holds what is subscribed for the current boss alone. It is cleared between bosses, not
    /// disposed, so that it can take the next one's.
    /// </summary>
    private readonly CompositeDisposable _bossDisposables = [];

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    private CombatAgent? _bossAgent;
    private bool _healthChanged;

    public void HandleEnemyAdd(CombatAgent enemy)
    {
        // A dead boss that is still listed gives way at once. A second living one is passed over
        // here and found later by TrackNextBoss.
        if (!_bossAgent.IsAlive() && IsBoss(enemy))
            TrackBoss(enemy);
    }

    public void HandleEnemyRemove(CombatAgent enemy)
    {
        if (enemy == _bossAgent)
            TrackNextBoss();
    }

    public void TrackBoss(CombatAgent enemy)
    {
        var boss = enemy.RequireComponent<BossBehaviour>();
        // Without this the former boss would go on raising the flag and writing its name into the
        // label.
        _bossDisposables.Clear();
        _bossAgent = enemy;
        OBJ_Container.SetActive(true);
        IMG_Boss.Sprite = boss.bossIcon;
        enemy.CurrentHealth.Merge(enemy.MaxHealth).Subscribe(_ => _healthChanged = true).AddTo(_bossDisposables);
        _locale.GetTextObserver(boss.bossNameKey).Subscribe(name => TXT_BossName.Text = name).AddTo(_bossDisposables);
    }

    public void UpdateLifeBar()
    {
        if (_bossAgent is not null)
            lifeBar.Set(_bossAgent.HealthRatio.CurrentValue);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _bossDisposables.AddTo(this);
        OBJ_Container.SetActive(false);
        _adventureModel.Enemies.ObserveAdd().Subscribe(added => HandleEnemyAdd(added.Value)).AddTo(this);
        _adventureModel.Enemies.ObserveRemove().Subscribe(removed => HandleEnemyRemove(removed.Value)).AddTo(this);
        _adventureModel.Enemies.ObserveReset().Subscribe(_ => TrackNextBoss()).AddTo(this);
    }

    protected override void OnEndOfFrame()
    {
        // However many health changes a frame brings, they cost one redraw.
        if (_healthChanged)
            UpdateLifeBar();
        _healthChanged = false;
    }

    private static bool IsBoss(CombatAgent enemy) =>
        !enemy.IsDead.Value && enemy.GetComponent<BossBehaviour>() is not null;

    private void TrackNextBoss()
    {
        // Forgotten at once: a boss that enters while the last one still dissolves needs the panel.
        _bossAgent = null;
        _bossDisposables.Clear();
        OBJ_Container.SetActive(false);
        if (_adventureModel.Enemies.FirstOrDefault(IsBoss) is { } next)
            TrackBoss(next);
    }
}
