/*
 * Each tick either sends the idle leader towards the door, when the room is finished and control
 * is automatic, or drives it by the movement input. Any input wins over the door walk. The task
 * always reports Running, so OnStop does the clean-up.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Ai.Movement;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Team;

/// <summary>Steers the leader by the joystick. Under automatic control it walks to the door of a cleared room.</summary>
public sealed class MoveLeader : ActionTask<CatController>
{
    public Param<float> speed = 2;

    protected override Status OnUpdate()
    {
        var (body, movement) = (Agent.Agent, Agent.Movement);
        if (
            movement == Vector3.Zero
            && Agent.CombatAgent
                is { adventureModel: { IsRoomFinished.CurrentValue: true, AutoControl.CurrentValue: true } } leader
        )
        {
            body.NavAgent?.SlipsRound = false;
            if (!MoveTowardsDoor.TrySend(this, leader, speed.Value))
                body.ResetNavigationPath(null);
            return Status.Running;
        }

        // Clears a path left by an earlier door walk before the input sets the velocity.
        body.ResetNavigationPath(null);
        body.NavAgent?.SlipsRound = movement != Vector3.Zero;
        body.SetVelocity(this, movement * speed.Value * body.MoveSpeed);
        // Without input the look-at point would be the leader's own position, so it keeps its
        // heading.
        if (movement != Vector3.Zero)
            body.LookAt(body.Node.Position + movement);
        return Status.Running;
    }

    protected override void OnStop()
    {
        Agent.Agent.ResetNavigationPath(this);
        Agent.Agent.NavAgent?.SlipsRound = false;
    }
}
