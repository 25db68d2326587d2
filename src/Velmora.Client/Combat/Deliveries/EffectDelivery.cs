using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Effects;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A delivery that applies effects to the agents that it hits.</summary>
public abstract class EffectDelivery : Delivery, IContactListener
{
    private const float DestroyEffectTime = 2;

    /// <summary>As a player's cat sees the teams; swapped for a cat that fights on the enemy side.</summary>
    public CombatTag_Team effectiveTeam;
    public CombatTag_Branch effectiveBranch = CombatTag_Branch.Grounded | CombatTag_Branch.Flying;
    public DeliveryRange range = DeliveryRange.Melee;

    /// <summary>A stat of the owner that scales the effects.</summary>
    public string multiplierStat = "";
    public bool ignoreEffectableCheck;
    public bool canEffectInteractables;

    /// <summary>Shown where it breaks on a wall or on the ground.</summary>
    public Node? destroyedOnCollidingWithWallTemplate;

    /// <summary>When left empty, the effects on its own node.</summary>
    public Effect[] effect = [];

    private CombatTag_Team effectiveTeamOverride;
    private float effectModifier = 1;
    private Action? _spawnDestroyEffect;
    private bool? _hearsStays;

    public Vector3 EffectPosition => Node.Position;
    public Quaternion EffectRotation => Node.Rotation;

    public bool IsEffectable([NotNullWhen(true)] CombatAgent? victim)
    {
        if (!victim.IsAlive())
            return false;
        if (ignoreEffectableCheck)
            return true;
        if (victim is { Team: CombatTag_Team.Enemy, countAsCharacter: false })
            return canEffectInteractables;

        return !victim.IsDead.Value
            && victim.IsTargetable.Value
            && (victim.Team & effectiveTeamOverride) != 0
            && (victim.Branch & effectiveBranch) != 0;
    }

    /// <summary>Whether the contact counts as handled, as a miss does too.</summary>
    public bool ApplyEffectToTarget([NotNullWhen(true)] CombatAgent? victim)
    {
        if (!IsEffectable(victim))
            return false;

        if (Lands(victim))
            effect.ApplyAll(new(owner, victim, EffectPosition, EffectRotation, effectModifier, isSpecial, false, id));
        return true;
    }

    public void MultiplyEffectModifier(float value) => effectModifier *= value;

    public void SpawnDestroyEffect()
    {
        if (destroyedOnCollidingWithWallTemplate is { } template)
            _combatManager.Despawn(_combatManager.Spawn(template, Node.Position, Node.Rotation), DestroyEffectTime);
    }

    public void DespawnWithDestroyEffect()
    {
        SpawnDestroyEffect();
        Despawn();
    }

    public void DespawnWithDestroyEffect(float delay) =>
        _combatManager.Despawn(Node, delay, _spawnDestroyEffect ??= SpawnDestroyEffect);

    void IContactListener.OnContactEnter(Collider other) => OnTouch(other.GetComponent<CombatAgent>());

    void IContactListener.OnContactStay(Collider other) => OnStay(other.GetComponent<CombatAgent>());

    bool IContactListener.HearsStays =>
        _hearsStays ??=
            GetType()
                .GetMethod(nameof(OnStay), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(CombatAgent)])
                ?.DeclaringType != typeof(EffectDelivery);

    void IContactListener.OnContactExit(Collider other) => OnLeave(other.GetComponent<CombatAgent>());

    /// <summary>Something has entered its trigger. Walls and obstacles are no victim.</summary>
    protected virtual void OnTouch(CombatAgent? victim) { }

    /// <summary>In each physics step after the one of the entry.</summary>
    protected virtual void OnStay(CombatAgent? victim) { }

    protected virtual void OnLeave(CombatAgent? victim) { }

    /// <summary>What most projectiles do with a contact: break on a wall, and end with a hit unless they pierce.</summary>
    protected void Strike(CombatAgent? victim, bool isPiercing, bool breaksOnWalls)
    {
        if (victim is null && breaksOnWalls)
            DespawnWithDestroyEffect();
        else if (ApplyEffectToTarget(victim) && !isPiercing)
            Despawn();
    }

    protected void BreakBelowGround()
    {
        if (Node.Position.Y < 0)
            DespawnWithDestroyEffect();
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        effect = effect.OrThoseOn(Node);
        effectiveTeamOverride = owner is CombatAgent { IsColosseumEnemy: true }
            ? Swapped(effectiveTeam)
            : effectiveTeam;
        effectModifier = 1;
        if (owner is null)
            return;

        if (multiplierStat.Length > 0)
            effectModifier *= owner.GetStat(multiplierStat);
        effectModifier *= owner.GetStat(isSpecial ? CombatStat.SpecialDamage : CombatStat.NormalAttackDamage);
    }

    private static CombatTag_Team Swapped(CombatTag_Team teams) =>
        (teams & CombatTag_Team.Neutral)
        | ((teams & CombatTag_Team.Cat) != 0 ? CombatTag_Team.Enemy : 0)
        | ((teams & CombatTag_Team.Enemy) != 0 ? CombatTag_Team.Cat : 0);

    private bool Lands(CombatAgent victim)
    {
        if (owner is null)
            return true;

        var isAccurate = MathExtensions.Check(owner.Accuracy);
        var isOpponent = owner.Team != CombatTag_Team.Neutral && owner.Team != victim.Team;
        var isDodged = isOpponent && MathExtensions.Check(victim.Dodge);
        return isAccurate && !isDodged;
    }
}
