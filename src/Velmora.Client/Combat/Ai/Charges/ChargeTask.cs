using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Trees;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>Throws the agent along a direction for a time, at a speed that follows a curve.</summary>
public abstract class ChargeTask : ActionTask<CombatAgent>
{
    private static readonly Curve Steady = Curve.Constant(1);

    public Param<float> speed;

    /// <summary>Scales the speed, from the start of the charge at 0 to its end at 1.</summary>
    public Param<Curve> speedOverTime = Steady;
    public Param<float> time;
    public Param<bool> bounce;

    protected Vector3 targetDirection;
    protected float timer;

    protected override Status OnStart()
    {
        timer = 0;
        Agent.ResetNavigationPath(null);
        return Status.Running;
    }

    protected override void OnStop() => Agent.ResetNavigationPath(this);

    /// <param name="charged">The seconds since the agent set off.</param>
    protected void Charge(float charged)
    {
        var pace = speed.Value * speedOverTime.Required.Evaluate(time.Value > 0 ? charged / time.Value : 1);
        if (bounce.Value)
        {
            var center = Agent.Center;
            Straight_Bounce.Raycast(
                ref center,
                ref targetDirection,
                Agent.ColliderRadius + pace * GameTime.Delta,
                out _
            );
        }
        Agent.LookAt(Agent.Node.Position + targetDirection);
        Agent.SetVelocity(this, targetDirection * pace);
    }
}
