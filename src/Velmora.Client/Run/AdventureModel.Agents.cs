using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Run;

// Keeps the room's agents under their leaders, and their deeds in the cats' records.
public sealed partial class AdventureModel
{
    public const string BossTag = "Boss";

    /// <summary>Where the agents of <see cref="AllAgents"/> stand, for searches near a point.</summary>
    internal AgentGrid AgentGrid => field ??= new(this);

    public IEnumerable<CombatAgent> AllAgents => Cats.Concat(Enemies).Concat(Neutrals.OfType<CombatAgent>());

    /// <summary>The record of an agent that is a cat of either deck.</summary>
    public AdventureCatModel? GetCatModel(CombatAgent? agent) =>
        string.IsNullOrEmpty(agent?.ResourceId)
            ? null
            : (agent.IsColosseumEnemy ? EnemyDeck : Deck)?.GetValueOrDefault(agent.ResourceId);

    public void GiveDamage(CombatAgent agent, double damage) => GetCatModel(agent)?.DamageGiven.Value += damage;

    public void ReceiveDamage(CombatAgent agent, double damage) => GetCatModel(agent)?.DamageReceived.Value += damage;

    public void KillEnemy(CombatAgent combatAgent, double kill) => GetCatModel(combatAgent)?.EnemyKilled.Value += kill;

    public string GenerateDeliveryId() => (AttackCounter.Value++).ToString(CultureInfo.InvariantCulture);

    /// <summary>Records an attack as made and, so far, missed.</summary>
    public void IncreaseAttackCount(string? id, CombatAgent? agent, bool isSpecial)
    {
        if (!string.IsNullOrEmpty(id) && GetCatModel(agent) is { } cat)
            (isSpecial ? cat.SpecialAttackCount : cat.AttackCount)[id] = false;
    }

    public void IncreaseHitCount(string? id, CombatAgent? agent, bool isSpecial)
    {
        if (!string.IsNullOrEmpty(id) && GetCatModel(agent) is { } cat)
            (isSpecial && cat.SpecialAttackCount.ContainsKey(id) ? cat.SpecialAttackCount : cat.AttackCount)[id] = true;
    }

    /// <summary>
    /// The records of a continued run keep its attacks under the ids that they were given before the break, and the
    /// attacks after it must not overwrite them.
    /// </summary>
    private static int FirstUnusedDeliveryId(IEnumerable<AdventureCatModel> cats)
    {
        var next = 0;
        foreach (var cat in cats)
        {
            foreach (var id in cat.AttackCount.Keys.Concat(cat.SpecialAttackCount.Keys))
            {
                if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var used))
                    next = Math.Max(next, used + 1);
            }
        }
        return next;
    }

    private void WatchAgents()
    {
        CatLeader.Subscribe(_ => HandleCatLeaderSet()).AddTo(_disposables);
        EnemyLeader.Subscribe(_ => HandleEnemyLeaderSet()).AddTo(_disposables);
        Cats.ObserveAdd().Subscribe(added => HandleCatAdd(added.Value)).AddTo(_disposables);
        Cats.ObserveRemove().Subscribe(removed => HandleCatRemove(removed.Value)).AddTo(_disposables);
        Enemies.ObserveAdd().Subscribe(added => HandleEnemyAdd(added.Value)).AddTo(_disposables);
        Enemies.ObserveRemove().Subscribe(removed => HandleEnemyRemove(removed.Value)).AddTo(_disposables);
        Neutrals.ObserveAdd().Subscribe(added => HandleNeutralAdd(added.Value)).AddTo(_disposables);
    }

    private void HandleCatLeaderSet()
    {
        foreach (var cat in Cats)
            AddLeaderFollower(cat);
    }

    private void HandleEnemyLeaderSet()
    {
        foreach (var enemy in Enemies)
            AddEnemyFollower(enemy);
    }

    private void HandleCatAdd(CombatAgent agent)
    {
        AddLeaderFollower(agent);
        agent.IsDead.Where(isDead => isDead).Subscribe(_ => Cats.Remove(agent)).AddTo(agent);
        agent.WhenDamageDealt.Subscribe(_ => CountHit()).AddTo(agent);
        agent.WhenDamaged.Subscribe(hit => DamageReceived.Value += hit.damage).AddTo(agent);
        CatBattlePowerOverride.Subscribe(agent.SetBattlePower).AddTo(agent);
    }

    private void HandleCatRemove(CombatAgent agent) => LeaderOf(agent, CatLeader)?.RemoveFollower(agent);

    private void HandleEnemyAdd(CombatAgent agent)
    {
        AddEnemyFollower(agent);
        agent.IsDead.Where(isDead => isDead).Subscribe(_ => Enemies.Remove(agent)).AddTo(agent);
        EnemyBattlePower.Subscribe(agent.SetBattlePower).AddTo(agent);
    }

    private void HandleEnemyRemove(CombatAgent agent)
    {
        KilledEnemyCount.Value++;
        if (agent.IsBoss)
            KilledBossCount.Value++;
        LeaderOf(agent, EnemyLeader)?.RemoveFollower(agent);
    }

    private void HandleNeutralAdd(ICombatAgent agent) =>
        EnemyBattlePower.Subscribe(agent.SetBattlePower).AddTo(agent.Node);

    private void AddLeaderFollower(CombatAgent agent)
    {
        if (LeaderOf(agent, CatLeader) is not { } leader)
            return;

        // The player steers the leader alone, so only the leader can be hurt, except between two teams.
        if (GameMode != GameMode.Colosseum)
            agent.IsTargetable.Value = false;
        leader.AddFollower(agent);
    }

    private void AddEnemyFollower(CombatAgent agent) => LeaderOf(agent, EnemyLeader)?.AddFollower(agent);

    private void CountHit()
    {
        ComboCounter.Value++;
        TotalComboCounter.Value++;
    }

    /// <summary>The side's leader, unless there is none or it is the agent itself.</summary>
    private static CatController? LeaderOf(CombatAgent agent, ReactiveProperty<CatController?> side) =>
        side.Value.OrNull() is { } leader && leader.Node != agent.Node ? leader : null;
}
