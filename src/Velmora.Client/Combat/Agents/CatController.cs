using System.Numerics;
using Velmora.Client.Run.Cameras;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Combat.Agents;

/// <summary>
/// Makes an agent the leader of its side. It keeps what a <see cref="Commander"/> wants of the leader, which the
/// leader's tree carries out, and the band of followers.
/// </summary>
public sealed class CatController : Component
{
    private static readonly Vector3 ArrowLift = new(0, 0.3f, 0);

    public Node? moveDirectionTemplate;
    public Node? targetEnemyTemplate;
    public Sprite? SpecialIcon;
    public SpecialActionUI.Control SpecialControl;
    public AttackPreview? SpecialPreview;

    private readonly List<WorldAgent> _followers = [];

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject(Optional = true)]
    private readonly Commander.Factory? _commander = null;

    private WorldAgent? _agent;
    private Node? _moveDirection;
    private Node? _targetEnemy;

    public enum MoveState
    {
        Idle,
        Moving,

        /// <summary>The leader stands, and the followers gather as if it moved.</summary>
        Holding,
    }

    public MoveState CurrentMoveState { get; private set; }
    public bool IsMoving => CurrentMoveState == MoveState.Moving;
    public bool IsHolding => CurrentMoveState == MoveState.Holding;

    /// <summary>Over the ground, with a length of up to 1.</summary>
    public Vector3 Movement { get; private set; }

    /// <summary>Where the special skill is aimed.</summary>
    public Vector3 SkillPosition { get; private set; }

    // Looked up on demand: the agent announces its leader before this component's own creation step.
    public WorldAgent Agent => _agent ??= RequireComponent<WorldAgent>();

    /// <summary>Null outside a fight.</summary>
    public CombatAgent? CombatAgent => Agent as CombatAgent;

    /// <summary>In marching order.</summary>
    public IReadOnlyList<WorldAgent> Followers => _followers;

    public void AddFollower(WorldAgent follower)
    {
        follower.Leader.Value = Agent;
        _followers.Add(follower);
        follower.SetLeaderMove(CurrentMoveState != MoveState.Idle);
        SortFollowers();
    }

    public void RemoveFollower(WorldAgent follower)
    {
        follower.Leader.Value = null;
        _followers.Remove(follower);
        follower.SetLeaderMove(false);
    }

    public void SortFollowers() => _followers.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));

    public void SetState(MoveState state)
    {
        if (state == CurrentMoveState)
            return;

        SetMarching(false);
        CurrentMoveState = state;
        SetMarching(true);
        if (IsMoving)
            Agent.AgentHolder?.SpawnStartMoveVFX();
    }

    /// <param name="v">As on the screen: up is away from the camera.</param>
    public void SetMovement(Vector2 v)
    {
        if (_cameraManager.CameraTransform.Value.OrNull() is not { } camera)
            return;

        Movement = v.Rotate(-camera.LocalEulerAngles.Y).OnGround();
        if (_moveDirection is null)
            return;

        _moveDirection.SetActive(Movement != Vector3.Zero);
        _moveDirection.LocalPosition = Movement + ArrowLift;
        _moveDirection.LocalRotation = Extension.CalcRotation(_moveDirection.Position, Node.Position);
    }

    public void SetSkillPosition(Vector3 p) => SkillPosition = p;

    protected override void OnFirstFrame()
    {
        _targetEnemy = targetEnemyTemplate?.Clone(new Placement(Node) { Inactive = true });
        _moveDirection = moveDirectionTemplate?.Clone(new Placement(Node) { Inactive = true });
        _commander?.Create(this).SetController(this);
    }

    // Late, so that the marker does not trail behind a target that moved in this frame.
    protected override void OnLateUpdate()
    {
        _followers.RemoveAll(static follower => !follower.IsAlive());
        if (_targetEnemy is null)
            return;

        var target = CombatAgent is { IsDead.Value: false } leader ? leader.GetCurrentTarget() : null;
        _targetEnemy.SetActive(target is { IsDead.Value: false });
        if (target is not null)
            _targetEnemy.Position = target.Node.Position;
    }

    /// <summary>Starts or ends the march of those whom the current state moves.</summary>
    private void SetMarching(bool marching)
    {
        if (CurrentMoveState == MoveState.Idle)
            return;

        if (IsMoving)
            Agent.SetLeaderMove(marching);
        foreach (var follower in _followers)
            follower.OrNull()?.SetLeaderMove(marching);
    }
}
