/*
 * Keeps an agent's health and shield, and decides what a hit, a heal or a death does to it and to
 * the run's score. A hit enters through TakeDamage, which takes it out of the shield or the
 * health, announces it, shows it, and at zero health counts the kill before TriggerDeath ends the
 * agent. The values are reactive, so listeners run in the middle of these steps and may strike
 * again; IsDead and _isKillCounted are checked for that reason. InitHealth has to run before
 * HealthRatio can be read.
 */
namespace Velmora.Client.Combat.Agents;

public partial class CombatAgent
{
    private const float HitSlowSpeed = 0.1f;
    private const float VanishTime = 0.1f;

    /// <summary>
    /// Kept by the attacker and keyed by the target, so two attackers of one enemy count their hits
    /// apart.
    /// </summary>
    private readonly Dictionary<CombatAgent, TargetInfo> _targetInfos = [];
    private readonly Subject<DamageParameter> _damageDealt = new();
    private readonly Subject<DamageParameter> _damageReceived = new();
    private readonly Subject<Unit> _healGiven = new();
    private readonly Subject<Unit> _criticalDealt = new();
    private readonly Subject<Unit> _criticalReceived = new();
    /// <summary>
    /// The maximum at the present battle power, before the MaxHealth stat. MaxHealth is worked out
    /// from it anew each time, so repeated stat changes do not pile up.
    /// </summary>
    private double _maxHealthWithoutBuff;
    private float _hitSlowSpeed = 1;
    private float _hitSlowEnd;
    private bool _isKillCounted;

    public ReactiveProperty<bool> IsDead { get; } = new();
    public ReactiveProperty<double> CurrentHealth { get; } = new();
    public ReactiveProperty<double> MaxHealth { get; } = new();
    public ReadOnlyReactiveProperty<float> HealthRatio { get; private set; } = null!;
    public ReactiveProperty<double> CurrentShield { get; } = new();
    public ReactiveProperty<double> MaxShield { get; } = new();

    /// <summary>Fires once, when it dies; at once if it is dead already.</summary>
    public Observable<Unit> WhenDead => IsDead.Where(dead => dead).Take(1).AsUnitObservable();
    public Observable<DamageParameter> WhenDamageDealt => _damageDealt;
    public Observable<DamageParameter> WhenDamaged => _damageReceived;
    public Observable<Unit> whenHealGiven => _healGiven;
    public Observable<Unit> CriticalDealt => _criticalDealt;
    public Observable<Unit> CriticalReceived => _criticalReceived;

    double ICombatAgent.MaxHealth => MaxHealth.Value;

    private double HealthShare => CurrentHealth.Value / MaxHealth.Value;

    /// <summary>Scales health and ability. Health keeps its share.</summary>
    /// <param name="battlePower">0 or less stands for the power that it was spawned with.</param>
    public void SetBattlePower(double battlePower)
    {
        if (battlePower <= 0)
            battlePower = OriginalBattlePower;

        // Read before the maximum changes. With a stat of 1, an agent at 50 of 100 that goes from
        // power 10 to 20 ends at 100 of 200.
        var share = HealthShare;
        // Scales from the present power, so this must come before BattlePower is overwritten, and
        // that power must not be 0.
        _maxHealthWithoutBuff *= battlePower / BattlePower;
        BattlePower = battlePower;
        MaxHealth.Value = _maxHealthWithoutBuff * GetStat(CombatStat.MaxHealth);
        CurrentHealth.Value = MaxHealth.Value * share;
    }

    /// <summary>Follows a change of the maximum health's stat. A rise does not heal.</summary>
    public void UpdateHealth()
    {
        MaxHealth.Value = _maxHealthWithoutBuff * GetStat(CombatStat.MaxHealth);
        // At 80 of 100, a maximum that falls to 60 cuts health to 60, while one that rises to 150
        // leaves it at 80.
        CurrentHealth.Value = Math.Min(CurrentHealth.Value, MaxHealth.Value);
    }

    public bool IsFullHealth() => MaxHealth.Value <= CurrentHealth.Value;

    /// <summary>What it remembers of a target, for as long as that lives.</summary>
    public TargetInfo? GetTargetInfo(CombatAgent? target)
    {
        if (target is null || target.IsDead.Value)
            return null;
        if (_targetInfos.TryGetValue(target, out var info))
            return info;

        // The dead and destroyed are swept out only when a new target is added, so looking up a
        // known one stays cheap. Dictionary allows removal during this walk.
        foreach (var (known, _) in _targetInfos)
        {
            if (known.IsDead.Value || known.IsDestroyed)
                _targetInfos.Remove(known);
        }
        return _targetInfos[target] = new TargetInfo();
    }

    /// <summary>
    /// The factors multiply. A physical stat of 1.5 against a stunned target with a stun stat of
    /// 1.2 and a mark of 2 gives 3.6, or 7.2 when the double damage chance comes up.
    /// </summary>
    public float GetDamageMultiplier(DamageType damageType, CombatAgent target)
    {
        var multiplier = damageType switch
        {
            DamageType.Physical => GetStat(CombatStat.PhysicalDamage),
            DamageType.Magical => GetStat(CombatStat.MagicalDamage),
            _ => 1,
        };
        if (target.MoveSpeed < 1)
            multiplier *= GetStat(CombatStat.SlowDamage);
        if (target.IsStun.Value)
            multiplier *= GetStat(CombatStat.StunDamage);
        if (MathExtensions.Check(GetStat(CombatStat.DoubleDamageChance)))
            multiplier *= 2;
        return multiplier * (GetTargetInfo(target)?.damageMultiplier ?? 1);
    }

    /// <summary>
    /// The first-hit bonus lasts until Announce counts a hit, so silent damage does not use it up.
    /// A dead target has no record and gives no bonus.
    /// </summary>
    public float GetCriticalChance(CombatAgent target) =>
        CritChance + (GetTargetInfo(target) is { damageCount: 0 } ? GetStat(CombatStat.FirstHitCriticalChance) : 0);

    /// <param name="damageEffect">Off for silent damage, which raises no events and does not flash.</param>
    /// <param name="effectParentId">The id of the attack, for the run's statistics.</param>
    public void TakeDamage(
        double damage,
        DamageType damageType,
        bool isCritical,
        bool isSpecial,
        bool damageEffect,
        ICombatAgent? owner,
        string? effectParentId
    )
    {
        if (IsDead.Value)
            return;

        // Protection covers only agents listed among the cats. A protected one loses nothing and
        // announces nothing, but still flinches.
        var isProtected = (invincible || adventureModel.IsInvincible.Value) && adventureModel.Cats.Contains(this);
        if (!isProtected)
        {
            damage = Absorb(damage, damageType);
            if (damageEffect)
                Announce(new DamageParameter(damage, damageType, isSpecial, owner, this), isCritical, effectParentId);
            if (damageType != DamageType.None)
            {
                // A hit for 8% of the maximum health gives 0.8; 5% or less stays at 0.5, and 12%
                // or more at 1.2.
                var scale = (float)Math.Clamp(damage * 10 / MaxHealth.Value, 0.5, 1.2);
                _damageTextSpawner.SpawnDamageText(damage, Node.Position, Team, damageType, isCritical, scale);
            }
        }
        // Asked again because a listener called by Absorb or Announce may have killed it.
        if (damageEffect && !IsDead.Value)
            Flinch(isCritical);

        // A listener of this hit may have struck the last blow already.
        if (CurrentHealth.Value > 0 || _isKillCounted)
            return;

        // Set before scoring, since the score changes below call listeners that could hit this
        // agent again while IsDead is still false.
        _isKillCounted = true;
        if (Team != CombatTag_Team.Cat)
            ScoreKill(isSpecial);
        TriggerDeath();
        if (owner is CombatAgent attacker)
            adventureModel.KillEnemy(attacker, 1);
    }

    public void TakeHeal(double amount, ICombatAgent? owner)
    {
        if (IsFullHealth() || IsDead.Value)
            return;

        var before = CurrentHealth.Value;
        CurrentHealth.Value = Math.Min(before + amount, MaxHealth.Value);
        // A heal of 5 at 90 of 100 shows 5; one of 20 stops at 100 and shows no text. The healer's
        // event fires in both cases.
        if (CurrentHealth.Value > before && !IsFullHealth())
            _damageTextSpawner.SpawnHealText(CurrentHealth.Value - before, Node.Position);
        (owner as CombatAgent)?._healGiven.OnNext(Unit.Default);
    }

    /// <summary>An apple that is not needed for healing scores a share of the kill score instead.</summary>
    public void AddHealScore(double score)
    {
        adventureModel.EatAppleCount.Value++;
        if (IsFullHealth())
            adventureModel.HealScore.Value += adventureModel.KillScore.Value * score;
    }

    /// <summary>Dies without scoring for anyone.</summary>
    public void TriggerDeath()
    {
        if (IsDead.Value)
            return;

        if (Team != CombatTag_Team.Cat)
        {
            _lootManager.SpawnGold(this, force: false);
            _lootManager.SpawnItem(this);
        }
        // Health reaches 0 before IsDead is raised, so those who listen for the death already see
        // it empty.
        CurrentHealth.Value = 0;
        AgentHolder?.SpawnDeathVFX();
        IsDead.Value = true;
        SetColliderEnabled(false);
        NavAgent?.Enabled = false;

        // The dead do not tick, so the last blow's slow would never wear off.
        SetHitSlowSpeed(1);
        AnimatorSetTrigger("Death");
        if (dissolve && AgentHolder is { IsActiveAndEnabled: true } look)
            look.Dissolve(dissolveTime);
        // The node outlives the death by this delay, which leaves the dissolve time to play out.
        Node.Destroy(dissolve ? dissolveTime : VanishTime);
        Enabled = false;
    }

    /// <summary>
    /// Returns at once. If the agent dies in some other way during the delay, TriggerDeath finds it
    /// dead and does nothing.
    /// </summary>
    public void Kill(float delay) => DieAfter(delay).Forget();

    /// <summary>
    /// Recomputed when either side changes, so a method that sets the maximum and then the health
    /// passes through a ratio in between: 50 of 100 scaled to 100 of 200 reads 0.25 before it is
    /// 0.5 again.
    /// </summary>
    private static ReadOnlyReactiveProperty<float> RatioOf(Observable<double> current, Observable<double> max) =>
        current.CombineLatest(max, (part, whole) => (float)(part / whole)).ToReadOnlyReactiveProperty();

    private async Task DieAfter(float delay)
    {
        await Wait.Seconds(delay, this);
        TriggerDeath();
    }

    private void InitHealth()
    {
        CurrentHealth.Value = MaxHealth.Value = _maxHealthWithoutBuff = baseHealth;
        HealthRatio = RatioOf(CurrentHealth, MaxHealth);
    }

    /// <summary>Takes a hit out of the shield or else the health, and tells how hard it really was.</summary>
    private double Absorb(double damage, DamageType damageType)
    {
        damage *= damageType switch
        {
            DamageType.Physical => PhysicalEffeciency,
            DamageType.Magical => MagicalEffeciency,
            _ => 1,
        };
        // While any shield is left it takes the whole hit: a shield of 10 struck for 30 drops to 0
        // and health is untouched. The full 30 is still returned for the events and the damage
        // text.
        if (CurrentShield.Value > 0)
        {
            CurrentShield.Value = Math.Max(CurrentShield.Value - damage, 0);
            return damage;
        }

        // A cap of 1 or more means no limit. At 0.2, an agent with a maximum of 1000 loses at most
        // 200 to one hit, and a negative cap counts as 0.
        if (MaximumDamageCap is < 1 and var cap)
            damage = Math.Min(damage, MaxHealth.Value * Math.Max(cap, 0));
        CurrentHealth.Value = Math.Max(CurrentHealth.Value - damage, 0);
        adventureModel.ReceiveDamage(this, damage);
        return damage;
    }

    private void Announce(DamageParameter hit, bool isCritical, string? attackId)
    {
        _damageReceived.OnNext(hit);
        if (isCritical)
            _criticalReceived.OnNext(Unit.Default);
        if (hit.owner is not CombatAgent attacker)
            return;

        // Counted before the attacker's event, so its listeners see this hit included. There is no
        // record if a listener above has just killed this agent.
        if (attacker.GetTargetInfo(this) is { } record)
            record.damageCount++;
        attacker._damageDealt.OnNext(hit);
        adventureModel.GiveDamage(attacker, hit.damage);
        if (isCritical)
            attacker._criticalDealt.OnNext(Unit.Default);
        adventureModel.IncreaseHitCount(attackId, attacker, hit.isSpecial);
    }

    private void Flinch(bool isCritical)
    {
        if (AgentHolder is not { IsActiveAndEnabled: true } look)
            return;

        look.FlashToRed();
        look.PunchScale();
        look.SpawnOnHitVFX();
        HitSlow(isCritical ? 0.1f : 0.05f);
    }

    /// <summary>All but freezes its own animation for a moment of real time, which gives a hit its weight.</summary>
    private void HitSlow(float skipTime)
    {
        // Each hit sets the end anew instead of adding to it: normal hits at 0 and 0.03 seconds
        // end the slow at 0.08.
        _hitSlowEnd = GameTime.RealNow + skipTime;
        SetHitSlowSpeed(HitSlowSpeed);
    }

    private void TimeHitSlow()
    {
        // A speed below 1 marks a slow in progress, so the animation speed is updated once when it
        // ends and not on every call.
        if (_hitSlowSpeed < 1 && GameTime.RealNow >= _hitSlowEnd)
            SetHitSlowSpeed(1);
    }

    private void SetHitSlowSpeed(float speed)
    {
        _hitSlowSpeed = speed;
        UpdateAnimationSpeed();
    }

    private void ScoreKill(bool isSpecial)
    {
        // The chain grows first, so this kill counts towards its own bonus. With a curve value of
        // 1.5, a killScore of 100 and a special bonus of 2, a special kill adds 300 to both
        // scores; without a curve the chain factor is 1.
        var chain = ++adventureModel.ChainCounter.Value;
        var score = (_sheet.FloatCurves.Find(GameCurves.ChainBonus)?.Evaluate(chain) ?? 1) * killScore;
        if (isSpecial)
        {
            score *= _sheet.Constants.GetFloat(GameConstants.SpecialAttackBonus);
            adventureModel.HasSpecialScore.Value = true;
        }
        adventureModel.KillScore.Value += score;
        adventureModel.ChainScore.Value += score;
    }

    /// <summary>What an attacker remembers of one target.</summary>
    public sealed class TargetInfo
    {
        /// <summary>The hits that were not silent.</summary>
        public int damageCount { get; set; }

        /// <summary>Raised while the attacker has marked the target.</summary>
        public float damageMultiplier { get; set; } = 1;
    }
}
