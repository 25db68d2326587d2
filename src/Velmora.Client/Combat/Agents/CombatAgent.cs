using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Agents;

/// <summary>Anything that fights in a room: cats, enemies, bosses and summons.</summary>
public class CombatAgent : WorldAgent, ICombatAgent
{
    public CombatTag_Team team;
    public CombatTag_Branch branch;
    public bool countAsCharacter = true;
    public string agentTag = "";

    [Field]
    public readonly ReactiveProperty<bool> shouldFollowLeader = new(true);

    private readonly Dictionary<string, float> _stats = [];

    [Inject]
    public AdventureModel adventureModel { get; private set; } = null!;

    [Inject(Optional = true)]
    public CombatManager combatManager { get; private set; } = null!;

    public ReactiveProperty<bool> IsDead { get; } = new(false);
    public ReactiveProperty<bool> IsStun { get; } = new(false);
    public ReactiveProperty<bool> IsTargetable { get; } = new(true);
    public ReactiveProperty<bool> EnergyCharge { get; } = new(true);
    public ReactiveProperty<double> CurrentHealth { get; } = new(100);
    public ReactiveProperty<double> MaxHealth { get; } = new(100);
    public ReadOnlyReactiveProperty<float> HealthRatio { get; } = new ReactiveProperty<float>(1);
    public Observable<DamageParameter> WhenDamageDealt { get; } = new Subject<DamageParameter>();
    public Observable<DamageParameter> WhenDamaged { get; } = new Subject<DamageParameter>();
    public string? ResourceId => null;
    public List<string> skillDialogueTexts = [];
    public Observable<SpecialCancelReason> SpecialCancelled { get; } = new Subject<SpecialCancelReason>();

    public sealed class AdditionalInfo;

    public CombatTag_Team Team => team;
    public CombatTag_Branch Branch => branch;
    public bool IsLeader { get; private set; }
    public bool IsColosseumEnemy => team == CombatTag_Team.Cat && Team == CombatTag_Team.Enemy;
    public bool ControlledByPlayer => Team == CombatTag_Team.Cat && IsLeader && !adventureModel.AutoControl.Value;
    public bool CanUseSpecial => !IsDead.Value;
    public bool AutoSpecial => CanUseSpecial && !ControlledByPlayer;
    public bool PendingSpecial { get; private set; }
    public double Ability => 1;
    public float Accuracy => 1;
    public CombatTag_Team? SummonTeamOverride => null;
    public double SummonBattlePower => 1;
    public Node EffectPosition => Node;
    public bool IsLookingLeft => false;
    public override float MoveSpeed => GetStat(CombatStat.MoveSpeed);
    public override float ScaleFactor => 1;
    public override ReadOnlyReactiveProperty<bool> IsPaused => adventureModel.IsPause;
    public override ReadOnlyReactiveProperty<bool> CanFollowLeader => shouldFollowLeader;
    public override int SortOrder => 999;

    double ICombatAgent.MaxHealth => MaxHealth.Value;

    public float GetStat(string? stat) =>
        stat is not null && _stats.TryGetValue(stat, out var value) ? value : CombatStat.DefaultValue(stat);

    public void AddStat(string stat, float diff) => _stats[stat] = GetStat(stat) + diff;

    public void SendEvent(string evnt) => GetComponent<TreeOwner>()?.SendEvent(evnt);

    public void SpawnVFX(Node? vfx, bool attached) { }

    public void TakeHeal(double amount, ICombatAgent? owner) { }

    public void SetBattlePower(double battlePower) { }

    public float GetDamageMultiplier(DamageType damageType, CombatAgent target) => 1;

    public float GetCriticalChance(CombatAgent target) => 0;

    public bool HasBuffWithName(string buffName) => false;

    public void RemoveBuffWithName(string buffName, int count) { }

    public void TriggerSpecial() => PendingSpecial = true;

    public void ConfirmSpecial() => PendingSpecial = false;

    public void CancelSpecial() => PendingSpecial = false;

    public void TriggerDeath() => IsDead.Value = true;

    public void Kill(float delay) => TriggerDeath();

    public void SpawnGold() { }

    [NotField]
    public bool invincible;

    [NotField]
    public AgentHolder? overrideAgentHolder;

    [Inject(Optional = true)]
    public Progression.Tutorials.CatTutorialManager Tutorial { get; private set; } = null!;
    public bool IsAlerted => _currentTargetList.Count > 0;
    public float Dodge => GetStat(CombatStat.Dodge);
    public ReactiveList<Buffs.Buff> BuffList { get; } = [];
    public ReactiveProperty<double> CurrentShield { get; } = new();
    public ReactiveProperty<double> MaxShield { get; } = new();
    public Observable<Unit> CriticalDealt => Observable.Never<Unit>();
    public Observable<Unit> SpecialActivated => Observable.Never<Unit>();

    public void AddBuff(Buffs.Buff buff) => BuffList.Add(buff);

    public void TakeDamage(
        double damage,
        DamageType damageType,
        bool isCritical,
        bool isSpecial,
        bool damageEffect,
        ICombatAgent? owner,
        string effectParentId
    ) => CurrentHealth.Value -= damage;

    public void AddHealScore(double score) { }

    public void UpdateHealth() { }

    public void UpdateAnimationSpeed() { }

    public void Jump(float amount, float time) { }

    public void SpawnStatusText(string statusText) { }

    public TargetInfo? GetTargetInfo(CombatAgent? target) => null;

    /// <summary>What an attacker remembers of one target.</summary>
    public sealed class TargetInfo
    {
        public float damageMultiplier = 1;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IsLeader = GetComponent<CatController>() is not null;
        (Team == CombatTag_Team.Cat ? adventureModel.Cats : adventureModel.Enemies).Add(this);
    }

    private readonly List<CombatAgent> _currentTargetList = [];

    public ReactiveProperty<CombatAgent?> TauntTarget { get; } = new(null);

    public CombatAgent? GetCurrentTarget() =>
        TauntTarget.Value.OrNull() ?? (_currentTargetList.Count > 0 ? _currentTargetList[0].OrNull() : null);

    public void SetCurrentTarget(CombatAgent? target)
    {
        _currentTargetList.Clear();
        if (target.IsAlive())
            _currentTargetList.Add(target);
    }

    public void SetCurrentTargetList(List<CombatAgent> target)
    {
        if (target == _currentTargetList)
            return;
        _currentTargetList.Clear();
        _currentTargetList.AddRange(target);
    }

    public void ClearCurrentTarget() => _currentTargetList.Clear();

    public List<CombatAgent> GetCurrerntTargetList() => _currentTargetList;

    public CombatAgent? GetClosestCA(List<CombatAgent> agents) =>
        Least(agents, static (self, other) => self.DistanceTo(other));

    public CombatAgent? GetFurthestCA(List<CombatAgent> agents) =>
        Least(agents, static (self, other) => -self.DistanceTo(other));

    public CombatAgent? GetRandomCA(List<CombatAgent> agents) =>
        agents.Count > 0 ? agents[Dice.Range(0, agents.Count)] : null;

    public CombatAgent? GetLowestHealthCA(List<CombatAgent> agents) =>
        Least(agents, static (_, other) => other.HealthShare <= 1 ? other.CurrentHealth.Value : null);

    public CombatAgent? GetInjuredLowestHealthCA(List<CombatAgent> agents) =>
        Least(agents, static (_, other) => other.HealthShare < 1 ? other.CurrentHealth.Value : null);

    public CombatAgent? GetLowestHealthRatioCA(List<CombatAgent> agents) =>
        Least(agents, static (_, other) => other.HealthShare <= 1 ? other.HealthShare : null);

    public CombatAgent? GetInjuredLowestHealthRatioCA(List<CombatAgent> agents) =>
        Least(agents, static (_, other) => other.HealthShare < 1 ? other.HealthShare : null);

    public override void GetOverlappingAgents<T>(Vector3 origin, float distance, List<T> found)
    {
        found.Clear();
        foreach (var agent in adventureModel.Cats)
            Consider(agent);
        foreach (var agent in adventureModel.Enemies)
            Consider(agent);
        foreach (var agent in adventureModel.Neutrals)
            Consider(agent as CombatAgent);

        void Consider(CombatAgent? agent)
        {
            if (agent is null || agent == this || agent.IsDestroyed)
                return;
            var reach = distance + agent.ColliderRadius;
            if (
                Vector3.DistanceSquared(agent.Node.Position, origin) <= reach * reach
                && (agent as T ?? agent.GetComponent<T>()) is { } match
            )
                found.Add(match);
        }
    }

    private double HealthShare => CurrentHealth.Value / MaxHealth.Value;

    private float DistanceTo(CombatAgent other) => Vector3.Distance(Node.Position, other.Node.Position);

    /// <summary>The agent with the lowest score; one without a score does not qualify.</summary>
    private CombatAgent? Least(List<CombatAgent> agents, Func<CombatAgent, CombatAgent, double?> score)
    {
        CombatAgent? best = null;
        var least = double.MaxValue;
        foreach (var agent in agents)
        {
            if (score(this, agent) is { } value && value < least)
                (best, least) = (agent, value);
        }
        return best;
    }
}
