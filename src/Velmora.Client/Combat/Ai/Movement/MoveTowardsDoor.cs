using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Walks the leader to the room's door until the tree moves on. It fails in a room without one.</summary>
public sealed class MoveTowardsDoor : ActionTask<CatController>
{
    public Param<float> speed = 2;

    /// <summary>Gives the order in a task's name, if the room has a door.</summary>
    public static bool TrySend(object control, CombatAgent leader, float speed)
    {
        if (leader.adventureModel.Door.CurrentValue.OrNull() is not { } door)
            return false;
        leader.GatherAt(control, door.DoorPosition, speed * leader.MoveSpeed);
        return true;
    }

    protected override Status OnStart() =>
        Agent.CombatAgent is { } leader && TrySend(this, leader, speed.Value) ? Status.Running : Status.Failure;

    protected override Status OnUpdate()
    {
        Agent.Agent.NavAgent?.Speed = speed.Value * Agent.Agent.MoveSpeed;
        return Status.Running;
    }

    protected override void OnStop() => Agent.Agent.ResetNavigationPath(this);
}
