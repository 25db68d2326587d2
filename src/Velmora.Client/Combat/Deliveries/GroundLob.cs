using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A lob at a spot that is chosen, and marked, at its launch.</summary>
public abstract class GroundLob : EffectDelivery
{
    /// <summary>How far the spot may stray along each axis.</summary>
    public Vector3 randomPos;

    /// <summary>Flights a second.</summary>
    public float speed = 10;
    public float arcHeight = 5;

    /// <summary>Adds a random amount from <see cref="randomDelayMinMax"/> to the speed.</summary>
    public bool isAddingRandomDelay;
    public Vector2 randomDelayMinMax;

    /// <summary>Without it, the landing hits the target wherever that has gone.</summary>
    public bool isHitOnContact;
    public AttackPreview? attackPreview;

    private float _elapsed;
    private float _speed;
    private Vector3 _startPos;
    private Vector3 _targetPos;

    protected abstract Vector3 ChooseSpot(Vector3 stray);

    protected override void OnSpawn()
    {
        base.OnSpawn();
        if (target is null)
        {
            Despawn();
            return;
        }

        (_elapsed, _startPos, _targetPos) = (0, Node.Position, ChooseSpot(Dice.InsideUnitSphere() * randomPos));
        _speed = speed + (isAddingRandomDelay ? Dice.Range(randomDelayMinMax.X, randomDelayMinMax.Y) : 0);
        ShowPreview(attackPreview, _targetPos, Quaternion.Identity);
    }

    protected override void Tick()
    {
        _elapsed += GameTime.Delta;
        Node.Position = MathParabola.Parabola(_startPos, _targetPos, arcHeight, _elapsed * _speed);
        if (_elapsed * _speed < 1)
            return;

        if (!isHitOnContact)
            ApplyEffectToTarget(target);
        DespawnWithDestroyEffect();
    }
}
