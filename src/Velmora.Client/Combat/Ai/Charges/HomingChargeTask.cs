using System.Numerics;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>A charge that bends towards its goal and lasts no longer than the delivery that is its hit box.</summary>
public abstract class HomingChargeTask : ChargeTask
{
    public Param<Delivery> attachedDelivery;

    /// <summary>In degrees a second.</summary>
    public Param<float> homing;

    /// <summary>None once there is nothing left to charge at.</summary>
    protected abstract Vector3? Goal { get; }

    protected override Status OnStart()
    {
        targetDirection = (Goal - Agent.Node.Position)?.Flat().Normalized() ?? Vector3.Zero;
        return base.OnStart();
    }

    protected override Status OnUpdate()
    {
        if (timer > time.Value || Goal is not { } goal || attachedDelivery.Value is not { IsActiveAndEnabled: true })
            return Status.Success;
        timer += GameTime.Delta;
        targetDirection = Vectors.RotateTowards(
            targetDirection,
            (goal - Agent.Node.Position).Flat(),
            homing.Value * GameTime.Delta
        );
        Charge(timer);
        return Status.Running;
    }
}
