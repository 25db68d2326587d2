/*
 * Holds an agent's template values, its stats and buffs, and its life cycle. OnCreated sets up
 * health, energy and following, enters the agent in the adventure's lists and then applies talents
 * and buffs; OnFirstFrame attaches the display and door access; Tick drives everything timed until
 * the agent dies. Values such as Ability and CritChance are worked out on each read from the base
 * fields and the shared _stats table, so a stat change shows at the next read. Spawn information,
 * where present, overrides the template's team, sort order and battle power.
 */
using System.Numerics;
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Combat.Display;
using Velmora.Client.Combat.Drops;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Dialogue;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Agents;

/// <summary>
/// Anything that fights in a room: cats, enemies, bosses and summons. One kind differs from another only by its
/// template, whose tree reads and commands the agent.
/// </summary>
public partial class CombatAgent : WorldAgent, ICombatAgent
{
    private const int UnsortedOrder = 999;
    private static readonly Color RivalTint = new(0.7f, 0.7f, 0.7f);

    public CombatTag_Team team;
    public CombatTag_Branch branch;

    /// <summary>Off for props: they need not be beaten, and only attacks that ask for them hit them.</summary>
    public bool countAsCharacter = true;
    public string agentTag = "";
    public int goldDropMin = 3;
    public int goldDropMax = 6;
    public int killScore = 100;

    /// <summary>Which of the room's tagged rewards it drops.</summary>
    public string rewardTag = "";
    public double baseHealth = 100;
    public double baseAbility;

    /// <summary>In percent.</summary>
    public float baseCritChance = 10;
    public float basePhysicalEffeciency = 1;
    public float baseMagicalEffeciency = 1;

    /// <summary>The share of its health that one hit can take at most.</summary>
    public float baseMaximumDamageCap = 1;
    public EnergySettings energySettings = new();
    public bool dissolve = true;
    public float dissolveTime = 3;

    [Field]
    public ReactiveProperty<bool> shouldFollowLeader = new(true);
    public float scaleFactor = 1;
    public List<Buff> passiveBuffs = [];
    public List<Buff> teamPassiveBuffs = [];

    /// <summary>The seconds for which a follower fights on after its leader has set off.</summary>
    public float followResponseTime;

    /// <summary>How far its alert wakes its own side. With 0 it neither wakes nor is woken.</summary>
    public float aggroPropagationRange;
    public bool isFocusCamera;
    public List<string> skillDialogueTexts = [];

    [NotField]
    public bool invincible;

    [NotField]
    public AgentHolder? overrideAgentHolder;

    /// <summary>
    /// Holds only stats that have been changed. A missing one reads as its neutral value through
    /// GetStat.
    /// </summary>
    private readonly Dictionary<string, float> _stats = [];

    [Inject]
    private readonly DialogueManager _dialogueManager = null!;

    [Inject]
    private readonly LootManager _lootManager = null!;

    [Inject]
    private readonly DamageTextSpawner _damageTextSpawner = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    /// <summary>
    /// Null for an agent spawned without it; the properties that read it then fall back to the
    /// template's team, the order 999 and an original battle power of 1.
    /// </summary>
    [Inject(Optional = true)]
    private readonly AdditionalInfo? _additionalInfo = null;

    private TreeOwner? _behaviourTree;

    [Inject]
    public CombatManager combatManager { get; private set; } = null!;

    [Inject]
    public AdventureModel adventureModel { get; private set; } = null!;

    [Inject]
    public CameraManager cameraManager { get; private set; } = null!;

    [Inject(Optional = true)]
    public CatTutorialManager Tutorial { get; private set; } = null!;

    /// <summary>
    /// The side it fights on now. Use OriginalTeam for the side its template names, which differs
    /// for a cat fighting as an enemy.
    /// </summary>
    public CombatTag_Team Team => TeamOverride ?? team;
    public CombatTag_Team OriginalTeam => team;
    public CombatTag_Team? TeamOverride => _additionalInfo?.TeamOverride;
    public CombatTag_Team? SummonTeamOverride => TeamOverride;
    public CombatTag_Branch Branch => branch;
    public bool IsBoss => agentTag == AdventureModel.BossTag;

    /// <summary>A cat that fights on the enemy's side.</summary>
    public bool IsColosseumEnemy => team == CombatTag_Team.Cat && TeamOverride == CombatTag_Team.Enemy;
    public bool AutoControl => Team == CombatTag_Team.Cat && adventureModel.AutoControl.Value;
    /// <summary>
    /// Set in Join, for a leader of either side, so it is false until the agent has registered.
    /// </summary>
    public bool IsLeader { get; private set; }
    public bool IsFollower => Leader.Value.IsAlive();

    [TreeProperty]
    public bool ControlledByPlayer => Team == CombatTag_Team.Cat && IsLeader && !AutoControl;
    public string? ResourceId => _additionalInfo?.ResourceId;
    public double BattlePower { get; private set; } = 1;
    public double OriginalBattlePower => _additionalInfo?.OriginalBattlePower ?? 1;
    public double SummonBattlePower => OriginalBattlePower;
    public bool IsLookingLeft => AgentHolder?.isLookingLeft ?? false;
    public Node EffectPosition => AgentHolder?.effectPosition ?? Node;
    public ReactiveProperty<bool> IsStun { get; } = new();
    public ReactiveProperty<bool> IsTargetable { get; } = new(true);
    public ReactiveList<Buff> BuffList { get; } = [];

    public override int SortOrder => _additionalInfo?.SortOrder ?? UnsortedOrder;
    public override ReadOnlyReactiveProperty<bool> IsPaused => adventureModel.IsPause;
    public override float MoveSpeed => GetStat(CombatStat.MoveSpeed);
    /// <summary>
    /// An override set on the agent wins over the holder that the base class finds.
    /// </summary>
    public override AgentHolder? AgentHolder => overrideAgentHolder.OrNull() ?? base.AgentHolder;
    public override float ScaleFactor => scaleFactor;

    /// <summary>
    /// A product, so the stat acts as a factor: power 2, base 50 and stat 1.2 give 120.
    /// </summary>
    public double Ability => BattlePower * baseAbility * GetStat(CombatStat.Ability);
    /// <summary>
    /// The base is in percent but the stat is a fraction: a base of 10 and a stat of 0.05 give
    /// 0.15.
    /// </summary>
    public float CritChance => baseCritChance / 100 + GetStat(CombatStat.CriticalChance);
    public float Accuracy => GetStat(CombatStat.Accuracy);
    public float Dodge => GetStat(CombatStat.Dodge);
    public float PhysicalEffeciency => basePhysicalEffeciency * GetStat(CombatStat.PhysicalEffeciency);
    public float MagicalEffeciency => baseMagicalEffeciency * GetStat(CombatStat.MagicalEffeciency);
    /// <summary>
    /// Added rather than multiplied: a base of 1 and a stat of -0.2 let one hit take at most 0.8 of
    /// its health.
    /// </summary>
    public float MaximumDamageCap => baseMaximumDamageCap + GetStat(CombatStat.MaximumDamageCap);
    public float EnergyChargeSpeed => GetStat(CombatStat.EnergyChargeSpeed);

    /// <summary>
    /// A null name is never looked up and gives the default of 1.
    /// </summary>
    public float GetStat(string? stat) =>
        stat is not null && _stats.TryGetValue(stat, out var value) ? value : CombatStat.DefaultValue(stat);

    /// <summary>
    /// Starts from the neutral value: the first +0.2 on MoveSpeed makes 1.2, and -0.2 later takes
    /// it back to 1. It only stores the number, so the animation keeps its pace until
    /// UpdateAnimationSpeed is called.
    /// </summary>
    public void AddStat(string stat, float diff) => _stats[stat] = GetStat(stat) + diff;

    /// <summary>Lists a buff until the end of the frame in which it finishes.</summary>
    public void AddBuff(Buff buff)
    {
        BuffList.Add(buff);
        // Take(1) lets a buff be unlisted once at most, even if it reports its finish again.
        buff.IsFinished.Where(finished => finished).Take(1).SubscribeTask(_ => Unlist(buff));
    }

    public bool HasBuffWithName(string buffName)
    {
        foreach (var buff in BuffList)
        {
            if (buff.buffName == buffName)
                return true;
        }
        return false;
    }

    public IEnumerable<Buff> GetBuffsWithName(string buffName) => BuffList.Where(buff => buff.buffName == buffName);

    /// <param name="count">How many of the oldest; 0 or less for all.</param>
    public void RemoveBuffWithName(string buffName, int count)
    {
        // New buffs go to the end of the list, so the first matches are the oldest. They are
        // copied out first, so that changes to the list made while buffs finish cannot disturb the
        // loop.
        foreach (var buff in GetBuffsWithName(buffName).Take(count > 0 ? count : int.MaxValue).ToList())
            buff.Finish();
    }

    public void SendEvent(string evnt) => _behaviourTree?.SendEvent(evnt);

    public void SpawnVFX(Node? vfx, bool attached) => AgentHolder?.SpawnVFX(vfx, attached, destroyAfter: 3);

    public void SpawnStatusText(string statusText) => _damageTextSpawner.SpawnStatusText(statusText, Node.Position);

    public void SpawnGold() => _lootManager.SpawnGold(this, force: true);

    /// <summary>Throws the look into the air; the body stays where it is.</summary>
    public void Jump(float amount, float time)
    {
        if (AgentHolder?.Node is not { } look)
            return;

        // A jump still running is brought to its end first, or it would go on moving the look
        // against the new one. The reset then makes each jump start and land on the body.
        Tween.Complete(look);
        look.LocalPosition = Vector3.Zero;
        look.Jump(Vector3.Zero, amount, time).Eased(Ease.OutBounce);
    }

    /// <summary>
    /// Must be called again after the move speed or the slowdown from a hit changes, as it sets the
    /// pace once and does not watch them.
    /// </summary>
    public void UpdateAnimationSpeed() => AgentHolder?.SetAnimationSpeed(MoveSpeed * _hitSlowSpeed);

    protected override void OnCreated()
    {
        base.OnCreated();
        _behaviourTree = GetComponent<TreeOwner>();
        // The order matters. The charge from hits divides by MaxHealth, so health comes before
        // energy. Registration must precede the buffs, because BuffTeam finds this agent itself,
        // and the rest of its side, in the list.
        InitHealth();
        InitEnergy();
        InitFollowing();
        UpdateAnimationSpeed();
        SetBattlePower(0);
        RegisterToAdventure();
        ApplyTalentsAndBuffs();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GetComponentInChildren<StatusUI>()?.Init(this);
        if (IsColosseumEnemy)
            AgentHolder?.SetInitialTint(RivalTint);
        // The subscription also delivers the current value at once, so the mask is right even if
        // the room is already finished.
        if (Team == CombatTag_Team.Cat)
            adventureModel.IsRoomFinished.Subscribe(AllowThroughDoor).AddTo(this);
    }

    protected override void Tick()
    {
        // Death stops the base tick as well as charging, alerts and the timers below.
        if (IsDead.Value)
            return;

        base.Tick();
        // Comes before TimeFollowOrder, so a lost target releases a waiting follower in the same
        // tick.
        CheckAlerted();
        // Only the charge over time stops in a finished room; attacks, heals and hits still give
        // energy.
        if (!adventureModel.IsRoomFinished.Value)
            ChargeEnergy(energySettings.chargePerSecond * GameTime.Delta);
        // Pushes a walker along its own velocity, so it slides on. At the neutral value of 0 no
        // force is added.
        if (GetStat(CombatStat.MoveSlippery) is > 0 and var slip && NavAgent is { IsActiveAndEnabled: true } walker)
            AddForce(slip * walker.Velocity, ForceMode.Continuous);
        TimeFollowOrder();
        TimeHitSlow();
    }

    private async Task Unlist(Buff buff)
    {
        await Wait.EndOfFrame(this);
        BuffList.Remove(buff);
    }

    private void AllowThroughDoor(bool allowed)
    {
        var door = navigationManager.DoorBlockerAreaMask;
        // Changes only the door's bits: with a door mask of 8, 7 becomes 15 when allowed and goes
        // back to 7 when not. Other areas stay as they are.
        NavAgent?.AreaMask = allowed ? NavAgent.AreaMask | door : NavAgent.AreaMask & ~door;
    }

    private void RegisterToAdventure()
    {
        // Neutrals and props are sorted out first, so a prop with a Cat or Enemy team never counts
        // as a member of that side or becomes its leader.
        if (Team.HasFlag(CombatTag_Team.Neutral) || !countAsCharacter)
            adventureModel.Neutrals.Add(this);
        else if (Team.HasFlag(CombatTag_Team.Cat))
            Join(adventureModel.Cats, adventureModel.CatLeader);
        else if (Team.HasFlag(CombatTag_Team.Enemy))
            Join(adventureModel.Enemies, adventureModel.EnemyLeader);
    }

    private void Join(ReactiveList<CombatAgent> side, ReactiveProperty<CatController?> leader)
    {
        if (GetComponent<CatController>() is { } controller)
        {
            // The leader is set before the agent is added, so whoever watches the list already
            // finds it in place.
            IsLeader = true;
            leader.Value = controller;
        }
        side.Add(this);
    }

    private void ApplyTalentsAndBuffs()
    {
        if (adventureModel.GetCatModel(this) is { } cat)
        {
            foreach (var (stat, value) in cat.TalentStats)
                AddStat(stat, value);
            // Set again to its own value, now that the talents are in the stats the agent reads.
            SetBattlePower(BattlePower);
        }
        foreach (var buff in passiveBuffs)
            Buff.Apply(this, this, buff, 1);

        if (Team.HasFlag(CombatTag_Team.Cat))
            BuffTeam(adventureModel.Cats);
        else if (Team.HasFlag(CombatTag_Team.Enemy))
            BuffTeam(adventureModel.Enemies);
    }

    private void BuffTeam(ReactiveList<CombatAgent> side)
    {
        // Read once, at creation: a team buff put in the template list later reaches no newcomers
        // if the list was empty here.
        if (teamPassiveBuffs.Count == 0)
            return;

        // Present members are buffed from a copy, this agent among them, and only then are
        // newcomers watched. That way nobody gets the buffs twice, and the side may change
        // meanwhile.
        foreach (var member in side.ToList())
            BuffMember(member);
        side.ObserveAdd().Subscribe(added => BuffMember(added.Value)).AddTo(this);
    }

    private void BuffMember(CombatAgent member)
    {
        // The fallen are still dissolving when a revive brings their successors in.
        if (IsDead.Value)
            return;

        foreach (var buff in teamPassiveBuffs)
            Buff.Apply(member, this, buff, 1);
    }

    /// <summary>What an agent is told when it is spawned, over what its template says.</summary>
    public sealed class AdditionalInfo
    {
        /// <summary>The cat's id.</summary>
        public string? ResourceId { get; init; }
        public CombatTag_Team? TeamOverride { get; init; }
        public int? SortOrder { get; init; }
        public double? OriginalBattlePower { get; init; }
    }
}
