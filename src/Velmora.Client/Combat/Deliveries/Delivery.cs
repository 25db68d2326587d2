using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Client.Shell.Ui;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>
/// Carries one attack from the attacker to whatever it reaches. It comes from the pool, lies still until
/// <see cref="Init(ICombatAgent?, CombatAgent?, Vector3, string)"/>, and returns by itself.
/// </summary>
public abstract class Delivery : Component
{
    /// <summary>Shown where it starts, mirrored when the owner looks left.</summary>
    public Node? deliveryStartVFX_ownerDirection;
    public float vfxDespawnTime = 10;
    public bool clearWhenRoomFinished;
    public bool isSpecial;

    [Inject]
    protected AdventureModel _adventureModel = null!;

    [Inject]
    protected CombatManager _combatManager = null!;

    private Subject<Unit>? whenDespawn;
    private List<Delivery>? _family;
    private List<Collider>? _colliders;
    private Node? _preview;

    /// <summary>It may be dead or destroyed by now: an arrow outlives its archer.</summary>
    public ICombatAgent? owner { get; protected set; }
    public CombatAgent? target
    {
        get => field.OrNull();
        protected set;
    }
    public Vector3 targetPosition { get; private set; }
    public string id { get; private set; } = "";

    public Observable<Unit> WhenDespawn => whenDespawn ??= new Subject<Unit>().AddTo(this);

    /// <summary>From its initialisation until it is switched off.</summary>
    protected bool IsLaunched { get; private set; }

    /// <summary>The target, unless it has died.</summary>
    protected CombatAgent? LivingTarget => target is { IsDead.Value: false } living ? living : null;

    /// <summary>The warning that <see cref="ShowPreview"/> has put up.</summary>
    protected Node? Preview => _preview.OrNull();

    private bool IsOverdue =>
        (clearWhenRoomFinished && _adventureModel.IsRoomFinished.Value)
        || (Node.Parent is null && !_adventureModel.IsRoomCreated.Value);

    /// <summary>Launches it at where the target stands.</summary>
    public void Init(ICombatAgent? owner, CombatAgent? target, string id) =>
        Init(owner, target, target.OrNull()?.Node.Position ?? Vector3.Zero, id);

    /// <summary>Launches every delivery of this object and of its active descendants.</summary>
    public void Init(ICombatAgent? owner, CombatAgent? target, Vector3 targetPosition, string id)
    {
        this.id = id;
        foreach (var member in _family ??= GetComponentsInChildren<Delivery>(includeInactive: true))
        {
            if (!member.IsAlive() || !member.Node.ActiveInHierarchy)
                continue;

            (member.owner, member.target, member.targetPosition, member.id) = (owner, target, targetPosition, id);
            member.IsLaunched = true;
            if (member.IsOverdue)
                member.Despawn();
            else
                member.OnSpawn();
        }
    }

    public void Despawn() => _combatManager.Despawn(Node);

    public void Despawn(float delay) => _combatManager.Despawn(Node, delay);

    /// <summary>The turn about the vertical that faces a point, from this object or from another.</summary>
    public Quaternion CalcRotation(Vector3 point, Node? from = null) => (from ?? Node).Position.CalcRotation(point);

    /// <inheritdoc cref="CalcRotation(Vector3, Node?)"/>
    public Quaternion CalcRotation(Node towards, Node? from = null) => CalcRotation(towards.Position, from);

    /// <summary>An angle as it stands, or a random one from a fan that wide.</summary>
    protected static Quaternion Swerve(float angleAmount, bool randomAngle) =>
        Rotations.Yaw(randomAngle ? Dice.Range(-angleAmount / 2, angleAmount / 2) : angleAmount);

    /// <summary>Resets what the last use of this instance has left, and starts it on its way.</summary>
    protected virtual void OnSpawn()
    {
        if (owner is null || deliveryStartVFX_ownerDirection is null)
            return;

        var vfx = _combatManager.Spawn(deliveryStartVFX_ownerDirection, Node.Position, Node.Rotation);
        _combatManager.Despawn(vfx, vfxDespawnTime);
        vfx.MirrorLike(owner);
    }

    /// <summary>Each frame after its launch, while the run is not paused.</summary>
    protected virtual void Tick() { }

    /// <summary>Puts up a warning, which is taken down with the delivery at the latest.</summary>
    protected void ShowPreview(AttackPreview? template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        if (template is null)
            return;

        _preview = _combatManager.Spawn(template.Node, Vector3.Zero, rotation, parent);
        _preview.Position = position;
    }

    protected void HidePreview()
    {
        if (Preview is { } shown)
            _combatManager.Despawn(shown);
        _preview = null;
    }

    /// <summary>Moves it without touching what lies on the way.</summary>
    protected void JumpTo(Vector3 position)
    {
        Node.Position = position;
        foreach (var collider in _colliders ??= GetComponentsInChildren<Collider>(includeInactive: true))
            collider.SkipSweep();
    }

    protected void MoveForward(float distance) => Node.Position += Node.Forward * distance;

    protected void MoveTowards(Vector3 point, float distance) =>
        Node.Position = Vectors.MoveTowards(Node.Position, point, distance);

    protected sealed override void OnUpdate()
    {
        if (!IsLaunched)
            return;

        if (IsOverdue)
            Despawn();
        else if (!_adventureModel.IsPause.Value)
            Tick();
    }

    protected override void OnDisabled()
    {
        if (!IsLaunched)
            return;

        IsLaunched = false;
        HidePreview();
        whenDespawn?.OnNext(Unit.Default);
    }
}
