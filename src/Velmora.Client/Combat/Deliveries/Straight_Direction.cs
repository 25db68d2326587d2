using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A shot that flies along the direction of its launch.</summary>
public sealed class Straight_Direction : EffectDelivery
{
    public float speed = 10;
    public float duration = 3;

    /// <summary>The seconds before the same agent can be hit again.</summary>
    public float interval = 1;

    /// <summary>The hits after which it is spent; negative for no limit.</summary>
    public int maxAffectNumber = -1;
    public bool randomAngle;
    public float angleAmount;
    public bool isPiercing;
    public bool isDestroyedOnCollider = true;
    public bool amplifySpeedOnHit;
    public float onHitSpeed = 25;

    private readonly HitLog _affectedTargets = new();
    private int _affectedCount;

    protected override void OnSpawn()
    {
        base.OnSpawn();
        Node.Rotation = CalcRotation(targetPosition) * Swerve(angleAmount, randomAngle);
        _affectedTargets.Clear();
        _affectedCount = 0;
        Despawn(duration);
    }

    protected override void Tick() =>
        MoveForward((amplifySpeedOnHit && _affectedCount > 0 ? onHitSpeed : speed) * GameTime.Delta);

    protected override void OnTouch(CombatAgent? victim)
    {
        if (victim is null && isDestroyedOnCollider)
            DespawnWithDestroyEffect();
        if (!IsEffectable(victim) || !_affectedTargets.TryRecord(victim, interval) || !ApplyEffectToTarget(victim))
            return;

        _affectedCount++;
        if (!isPiercing || (maxAffectNumber >= 0 && _affectedCount >= maxAffectNumber))
            Despawn();
    }
}
