/*
 * Runs an attack in three phases on one timer: aiming, a delay, and the charge. OnStart spawns the
 * hit box switched off and shows the mark; OnUpdate turns the mark until its time is up, then
 * swaps it for the hit box, and after the delay drives the agent through the base class's Charge.
 * The direction is the one left by the last Aim, so the target can sidestep once the mark is gone.
 * OnStop cleans up both objects, whichever phase was reached.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Client.Shell.Ui;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>Aims a mark on the ground at a target, hides it, waits, and charges along it with a hit box of its own.</summary>
public sealed class ChargeTowardsPreviewDirection : ChargeTask
{
    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<Node> target;

    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<CombatAgent> currentTarget;
    public Param<Delivery> delivery;

    [BoundTo("self")]
    public Param<Node> attackPosition;
    public Param<Node> parentTransform;

    /// <summary>The seconds between the mark's going and the charge.</summary>
    public Param<float> delay;

    /// <summary>How quickly the mark follows the target. Below 0 it is never aimed, and there is no charge.</summary>
    public Param<float> lookAtTargetSpeed = -1;
    public Param<AttackPreview> attackPreview;
    public Param<bool> useAttackPreviewPositionForAttackPreview;
    public Param<float> attackPreviewHideTime = 2;
    public Output<Delivery> currentDelivery;

    [Inject]
    private Container _container = null!;

    private AttackPreview? _attackPreview;
    private Delivery? _hitBox;
    /// <summary>
    /// True once the hit box has been switched on. OnStop needs it to tell a box still waiting from
    /// one that has already gone back to the pool.
    /// </summary>
    private bool _isArmed;

    protected override Status OnStart()
    {
        base.OnStart();
        if (currentTarget.Value is not { } victim)
            return Status.Success;

        var template = delivery.Required;
        _hitBox = Agent.combatManager.Spawn(template, attackPosition.Required.Position, template.Node.Rotation);
        if (parentTransform.Value is { } parent)
            _hitBox.Node.SetParent(parent);
        _hitBox.Init(Agent, victim, "");
        // Kept off while the mark is aimed, so it takes part only once OnUpdate arms it.
        _hitBox.Node.SetActive(false);
        _isArmed = false;
        currentDelivery.Set(_hitBox);

        var anchor = useAttackPreviewPositionForAttackPreview.Value ? Agent.AgentHolder?.attackPreviewPosition : null;
        var place = new Placement(Agent.Node, (anchor ?? Agent.Node).Position.Flat(), Agent.Node.Rotation);
        _attackPreview = _container.Instantiate(attackPreview.Required, place);
        _attackPreview.Node.SetActive(true);
        // A blend of 1 snaps the mark onto the target at once; later ticks only ease it along.
        if (lookAtTargetSpeed.Value >= 0)
            Aim(_attackPreview, 1);
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        timer += GameTime.Delta;
        // Hiding the mark makes this condition false, so the hit box is armed just once.
        if (_attackPreview is { IsActiveAndEnabled: true } && lookAtTargetSpeed.Value >= 0)
        {
            if (timer < attackPreviewHideTime.Value)
                Aim(_attackPreview, lookAtTargetSpeed.Value * GameTime.Delta);
            else
            {
                _attackPreview.Node.SetActive(false);
                _hitBox?.Node.SetActive(true);
                _isArmed = true;
            }
        }

        // Negative until aiming and delay are both over. With a hide time of 2 and a delay of 0.5,
        // a timer of 2.25 gives -0.25 and waits, while 2.6 gives 0.1 and charges.
        var charged = timer - attackPreviewHideTime.Value - delay.Value;
        if (charged < 0)
            return Status.Running;
        Charge(charged);
        return charged > time.Value || _hitBox is not { IsActiveAndEnabled: true } ? Status.Success : Status.Running;
    }

    protected override void OnStop()
    {
        base.OnStop();
        _attackPreview?.Node.Destroy();

        // An armed hit box that is off has gone back to the pool by itself. The pool takes back only active objects.
        if (_hitBox.IsAlive() && (!_isArmed || _hitBox.Node.ActiveSelf))
        {
            // A box that was never armed is still off from OnStart, so it has to be active before
            // it can be despawned.
            _hitBox.Node.SetActive(true);
            _hitBox.Despawn();
        }
        (_attackPreview, _hitBox) = (null, null);
    }

    private void Aim(AttackPreview preview, float blend)
    {
        var mark = preview.Node;
        if (target.Value is { } quarry)
        {
            var wanted = mark.Position.CalcRotation(quarry.Position);
            mark.Rotation = Quaternion.Slerp(mark.Rotation, wanted, Scalar.Clamp01(blend));
        }
        // Measured from the agent to the mark's particle, as the mark may stand off the agent's
        // centre. Without a usable direction, such as when there is no particle, the mark's own
        // forward serves.
        var along = (preview.particle?.Position - Agent.Node.Position)?.Flat().Normalized() ?? Vector3.Zero;
        targetDirection = along == Vector3.Zero ? mark.Forward : along;
    }
}
