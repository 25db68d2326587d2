/*
 * Answers the agent interface with fixed, neutral values, so that a thing without health can own
 * an attack: its damage multiplier is 1 and its critical chance 0. Its strength is its ability
 * times the battle power. Enter starts its Delivery and lists it among the run's Neutrals, on the
 * first frame and at each later enabling.
 */
using System.Numerics;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Combat.Display;
using Velmora.Client.Run;

namespace Velmora.Client.Combat.Agents;

/// <summary>Takes part in combat without a body or health: a trap, a shrine, a wave spawner.</summary>
public class StaticAgent : Component, ICombatAgent
{
    public double ability;

    [Inject]
    private CombatManager _combatManager = null!;

    [Inject]
    private AdventureModel _adventureModel = null!;

    private double _battleMultiplier = 1;
    private bool _hasStarted;

    /// <summary>
    /// An ability of 10 with a battle power of 1.5 gives 15.
    /// </summary>
    public double Ability => ability * _battleMultiplier;
    public double MaxHealth => 0;
    public float Accuracy => 1;
    public float Mass => 0;
    public virtual CombatTag_Team Team => CombatTag_Team.Neutral;
    public virtual CombatTag_Team? SummonTeamOverride => null;
    public double SummonBattlePower => _battleMultiplier;
    public Vector3 Center => Node.Position;
    public Node EffectPosition => Node;
    public bool IsLookingLeft => false;
    public AdventureModel adventureModel => _adventureModel;
    public CombatManager combatManager => _combatManager;

    public void SendEvent(string evnt) { }

    public void SpawnVFX(Node? vfx, bool attached) { }

    public CombatAgent? GetCurrentTarget() => null;

    public void SetCurrentTarget(CombatAgent? target) { }

    public void TakeHeal(double amount, ICombatAgent? owner) { }

    /// <summary>
    /// Replaces the multiplier instead of stacking it: 2 and then 3 leaves 3.
    /// </summary>
    public void SetBattlePower(double battlePower) => _battleMultiplier = battlePower;

    public float GetStat(string? stat) => CombatStat.DefaultValue(stat);

    public float GetDamageMultiplier(DamageType damageType, CombatAgent target) => 1;

    public float GetCriticalChance(CombatAgent target) => 0;

    protected override void OnFirstFrame()
    {
        // Until this is set OnEnabled does nothing, which keeps the first use from entering twice.
        _hasStarted = true;
        Enter();
        GetComponentInChildren<StatusUI>()?.Node.SetActive(false);
    }

    // One from the pool has a single first frame, however often it is used.
    protected override void OnEnabled()
    {
        if (_hasStarted)
            Enter();
    }

    private void Enter()
    {
        GetComponent<Delivery>()?.Init(this, null, "");
        // Entering again while still listed must not add a second entry.
        if (!_adventureModel.Neutrals.Contains(this))
            _adventureModel.Neutrals.Add(this);
    }
}
