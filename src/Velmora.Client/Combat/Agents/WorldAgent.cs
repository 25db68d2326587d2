using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Agents;

/// <summary>
/// The moving body of every character, in rooms and in the town. Whoever steers it passes a control token with each
/// order, so that a task which ends cancels only its own.
/// </summary>
public abstract class WorldAgent : Component
{
    private const string MovingParameter = "isMoving";
    private const float LeastDistanceToFace = 0.1f;

    private readonly ReactiveProperty<bool> isLeaderMoving = new(false);
    private readonly ReactiveProperty<bool> _isMoving = new(false);
    private readonly List<WorldAgent> _neighbours = [];

    [Inject]
    private NavigationManager _navigation = null!;

    [Inject(Optional = true)]
    private AgentHolder? _defaultAgentHolder;

    private Body? _rigidbody;
    private CapsuleCollider? _collider;
    private object? navigationControl;
    private (float Speed, Vector3 Position)? _delayedGathering;

    /// <summary>Whether it is still on its way to the place where the leader's last order sent it.</summary>
    private bool _isGathering;

    public ReactiveProperty<WorldAgent?> Leader { get; } = new(null);

    /// <summary>None before the first frame, and none for an agent without a <see cref="Body"/>.</summary>
    public NavAgent? NavAgent { get; private set; }

    /// <summary>Whether it moves with its leader; moving to attack does not count.</summary>
    public ReadOnlyReactiveProperty<bool> IsMoving => _isMoving;

    public NavigationManager navigationManager => _navigation;
    public bool HasPhysics => _rigidbody is not null;

    /// <summary>Not scaled.</summary>
    public float ColliderRadius => Capsule.Radius;

    public float Drag
    {
        get => _rigidbody?.Drag ?? 0;
        set => _rigidbody?.Drag = value;
    }

    public virtual float MoveSpeed => 1;
    public virtual AgentHolder? AgentHolder => _defaultAgentHolder;

    /// <summary>The point that shots aim at.</summary>
    public virtual Vector3 Center => Capsule.WorldCenter;

    public virtual float Mass => _rigidbody?.Mass ?? 0;
    public abstract float ScaleFactor { get; }
    public abstract ReadOnlyReactiveProperty<bool> IsPaused { get; }
    public abstract ReadOnlyReactiveProperty<bool> CanFollowLeader { get; }
    public abstract int SortOrder { get; }

    private CapsuleCollider Capsule => _collider ??= RequireComponent<CapsuleCollider>();
    private NavAgent? ActiveNavAgent => NavAgent is { IsActiveAndEnabled: true } ? NavAgent : null;

    /// <summary>Replaces the content of a list with the other agents that reach into a circle.</summary>
    public abstract void GetOverlappingAgents<T>(Vector3 origin, float distance, List<T> found)
        where T : class;

    public virtual void SetLeaderMove(bool value) => isLeaderMoving.Value = value;

    public void SetNavigationDestination(object control, Vector3 destination)
    {
        navigationControl = control;
        ActiveNavAgent?.SetDestination(destination);
    }

    public void SetVelocity(object control, Vector3 velocity)
    {
        navigationControl = control;
        ActiveNavAgent?.Velocity = velocity;
    }

    /// <summary>Stops it if the running order is the given token's; without a token, whosever it is.</summary>
    public void ResetNavigationPath(object? control)
    {
        if ((control is not null && control != navigationControl) || ActiveNavAgent is not { } agent)
            return;
        agent.Velocity = Vector3.Zero;
        agent.ResetPath();
    }

    /// <summary>Sends it all the way to a point, at a speed that its stats do not change.</summary>
    public void GatherAt(object control, Vector3 destination, float speed)
    {
        NavAgent?.Speed = speed;
        NavAgent?.StoppingDistance = 0;
        SetNavigationDestination(control, destination);
    }

    /// <summary>Keeps an order until it is next able to follow its leader.</summary>
    public void SetDelayedGathering(float speed, Vector3 pos) => _delayedGathering = (speed, pos);

    public void AddForce(Vector3 force, ForceMode forceMode) => _rigidbody?.AddForce(force, forceMode);

    public void SetColliderEnabled(bool enable) => Capsule.Enabled = enable;

    public void SetLayer(int layerNumber) => Node.Layer = layerNumber;

    public void ResetLayer() => SetLayer((int)CollisionLayer.Agent);

    public void LookAt(Vector3 targetPos) => AgentHolder?.LookAt(targetPos);

    public void SetAlpha(float alpha) => AgentHolder?.SetAlpha(alpha);

    public void AnimatorSetTrigger(string trigger) => AgentHolder?.AnimatorSetTrigger(trigger);

    public void AnimatorResetTrigger(string trigger) => AgentHolder?.AnimatorResetTrigger(trigger);

    public void AnimatorSetBool(string param, bool value) => AgentHolder?.AnimatorSetBool(param, value);

    public void AnimatorSetInteger(string param, int value) => AgentHolder?.AnimatorSetInteger(param, value);

    public void AnimatorForceStateTime(float time) => AgentHolder?.AnimatorForceStateTime(time);

    protected override void OnCreated() => _rigidbody = GetComponent<Body>();

    protected override void OnFirstFrame()
    {
        NavAgent = _navigation.ApplyPreset(this);
        Frames.Update.Subscribe(_ => OnFrame()).AddTo(this);
        isLeaderMoving.Subscribe(_ => OnFollowingChanged()).AddTo(this);
        CanFollowLeader.Subscribe(OnCanFollowChanged).AddTo(this);
        IsPaused.Subscribe(isPaused => NavAgent?.IsStopped = isPaused).AddTo(this);
        _isMoving.Subscribe(OnMovingChanged).AddTo(this);
        _navigation.NavAgentEnabled(this);
    }

    /// <summary>In every frame in which it is not paused, even while the component is disabled.</summary>
    protected virtual void Tick()
    {
        KeepApart();
        if (NavAgent?.RemainingDistance > LeastDistanceToFace)
            LookAt(NavAgent.SteeringTarget);
    }

    private void OnFrame()
    {
        if (!IsPaused.CurrentValue && Node.ActiveInHierarchy)
            Tick();
        if (_isGathering)
            UpdateMoving(watchGathering: true);
    }

    private void OnFollowingChanged() => UpdateMoving(CanFollowLeader.CurrentValue && !isLeaderMoving.Value);

    private void OnCanFollowChanged(bool canFollow)
    {
        OnFollowingChanged();
        if (!canFollow || _delayedGathering is not var (speed, position))
            return;
        _delayedGathering = null;
        if (Leader.Value.IsAlive() && !isLeaderMoving.Value)
            GatherAt(this, position, speed);
    }

    private void UpdateMoving(bool watchGathering)
    {
        if (watchGathering)
            _isGathering =
                NavAgent is { } agent && (_delayedGathering is not null || agent.RemainingDistance > agent.Radius);
        _isMoving.Value = CanFollowLeader.CurrentValue && (isLeaderMoving.Value || _isGathering);
    }

    private void OnMovingChanged(bool isMoving)
    {
        AnimatorSetBool(MovingParameter, isMoving);
        if (!isMoving)
            ResetNavigationPath(null);
    }

    /// <summary>Eases it out of the bodies that it overlaps, the faster the heavier they are. Followers make way for their leader.</summary>
    private void KeepApart()
    {
        if (_rigidbody is not { IsKinematic: false, Mass: > 0 })
            return;

        var position = Node.Position;
        GetOverlappingAgents(position, ColliderRadius, _neighbours);
        foreach (var other in _neighbours)
        {
            if (other == this || other.Leader.Value == this || !other.HasPhysics)
                continue;
            var reach = ColliderRadius * ScaleFactor + other.ColliderRadius * other.ScaleFactor;
            var away = position - other.Node.Position;
            var overlap = MathF.Max(reach - away.Length(), 0);
            var direction = away.Normalized() is var unit && unit != Vector3.Zero ? unit : Vector3.UnitX;
            position += direction.Flat() * overlap * (other.Mass / Mass) * GameTime.Delta;
        }
        if (_neighbours.Count > 0)
            Node.Position = position;
    }
}
