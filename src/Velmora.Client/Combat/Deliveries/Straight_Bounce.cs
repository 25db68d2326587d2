using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A shot that bounces off walls, as a new segment each time. It can show its whole path before it flies.</summary>
public sealed class Straight_Bounce : EffectDelivery
{
    public float speed = 10;

    /// <summary>The life of each segment.</summary>
    public float duration = 3;
    public bool isPiercing;

    /// <summary>A line one metre long, which is stretched over each leg of the path.</summary>
    public AttackPreview? attackPreview;

    /// <summary>The next segment, usually this template again. Without one it flies through walls.</summary>
    public AssetReference bounceDelivery;
    public int bounceLimit;
    public float delay;
    public float bounceDelay;
    public bool randomAngle;
    public float angleAmount;

    private readonly List<Node> _previews = [];

    [Inject]
    private AssetManager _asset = null!;

    private Task<Node?>? _nextSegment;
    private float _bounceTimer;
    private float _timer;
    private int currentBounce;

    private bool canBounce => bounceDelivery.IsSet && _bounceTimer > bounceDelay;

    /// <summary>
    /// Looks ahead for a wall or an edge of the walkable surface. On a hit the position moves there and the direction is
    /// reflected, over the ground only.
    /// </summary>
    public static bool Raycast(ref Vector3 pos, ref Vector3 dir, float delta, out float hitDist)
    {
        var heading = dir.Normalized();
        Vector3 normal;
        if (PhysicsWorld.Current.Raycast(pos, heading, delta, out var wall, LayerMask.Default | LayerMask.Wall))
            (pos, normal, hitDist) = (wall.Point, wall.Normal, wall.Distance);
        else if (NavWorld.Current.Raycast(pos, pos + heading * delta, NavAreas.All, out var edge))
            (pos, normal, hitDist) = (edge.Position with { Y = pos.Y }, edge.Normal, edge.Distance);
        else
        {
            hitDist = 0;
            return false;
        }
        dir = Vector3.Reflect(heading, normal.Flat());
        return true;
    }

    public void InitBounced(ICombatAgent? owner, CombatAgent? target, int currentBounceCount)
    {
        currentBounce = currentBounceCount;
        Init(owner, target, "");
    }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        _bounceTimer = 0;
        _timer = currentBounce > 0 ? delay : 0;
        Despawn(duration);
        if (currentBounce > 0)
            return;

        Node.Rotation = CalcRotation(targetPosition) * Swerve(angleAmount, randomAngle);
        for (var i = 0; attackPreview is not null && i <= bounceLimit; i++)
            _previews.Add(_combatManager.Spawn(attackPreview.Node, Vector3.Zero, Quaternion.Identity));
        TracePath();
    }

    protected override void Tick()
    {
        if (_timer < delay)
        {
            _timer += GameTime.Delta;
            TracePath();
            return;
        }

        _bounceTimer += GameTime.Delta;
        ReturnPreviews();
        var (position, direction, step) = (Node.Position, Node.Forward, speed * GameTime.Delta);
        if (!canBounce || !Raycast(ref position, ref direction, step, out _))
            MoveForward(step);
        else if (currentBounce >= bounceLimit)
            DespawnWithDestroyEffect();
        else
        {
            StartSegment(position + direction * step, direction, owner, target, currentBounce + 1).Forget();
            Despawn();
        }
    }

    protected override void OnTouch(CombatAgent? victim) => Strike(victim, isPiercing, breaksOnWalls: false);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        currentBounce = 0;
        ReturnPreviews();
    }

    private async Task StartSegment(Vector3 from, Vector3 direction, ICombatAgent? by, CombatAgent? at, int bounce)
    {
        if (await (_nextSegment ??= LoadSegment()) is { } template && this.IsAlive())
        {
            var segment = _combatManager.Spawn(template, from, Rotations.Look(direction));
            segment.RequireComponent<Straight_Bounce>().InitBounced(by, at, bounce);
        }
    }

    // Loaded once for each pooled instance, and kept for as long as that lives.
    private async Task<Node?> LoadSegment()
    {
        Node? loaded = null;
        await _asset.InitTemplate(
            bounceDelivery,
            template =>
            {
                loaded = template;
                return this;
            }
        );
        return loaded;
    }

    private void TracePath()
    {
        var (position, direction, goesOn) = (Node.Position, Node.Forward, true);
        foreach (var preview in _previews)
        {
            preview.SetActive(goesOn);
            if (!goesOn)
                continue;

            preview.Position = position;
            preview.Rotation = Rotations.Look(direction);
            goesOn = Raycast(ref position, ref direction, speed * duration, out var length);
            preview.LocalScale = new Vector3(1, 1, goesOn ? length : speed * duration);
        }
    }

    private void ReturnPreviews()
    {
        foreach (var preview in _previews)
        {
            // The pool takes back only what is switched on. A preview that it already has is no longer a sibling.
            if (preview.Parent?.ActiveInHierarchy == true)
                preview.SetActive(true);
            _combatManager.Despawn(preview);
        }
        _previews.Clear();
    }
}
