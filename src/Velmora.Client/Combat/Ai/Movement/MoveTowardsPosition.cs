/*
 * Gives a navigation order at the start, then checks in each tick whether the agent has arrived or
 * its path has run out.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Walks to a point. It fails when the way ends short of it.</summary>
public sealed class MoveTowardsPosition : MovementTask<WorldAgent>
{
    public Param<Vector3> target;
    public Param<float> stopDistance = 0.1f;
    public bool waitActionFinish;

    /// <summary>
    /// Fixed at the start, so a target variable that changes later does not redirect the walk.
    /// </summary>
    private Vector3 _goal;

    /// <summary>
    /// A stop distance of 0.1 and a radius of 0.5 make 0.6.
    /// </summary>
    private float Reach => stopDistance.Value + Agent.ColliderRadius;

    protected override Status OnStart()
    {
        if (target.IsEmpty)
            return Status.Failure;
        _goal = target.Value.Flat();
        Agent.NavAgent?.StoppingDistance = Reach;
        Agent.SetNavigationDestination(this, _goal);
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        Agent.NavAgent?.Speed = Pace;
        if (Vector3.Distance(Agent.Node.Position.Flat(), _goal) < Reach)
            return Status.Success;
        // Arrival was ruled out above, so a used-up path means the goal is out of reach. A pending
        // path is not judged yet.
        if (
            Agent.NavAgent is not { } walker
            || (!walker.IsPathPending && walker.RemainingDistance <= Agent.ColliderRadius)
        )
            return Status.Failure;
        // Without waiting, success means only that the walk is under way.
        return waitActionFinish ? Status.Running : Status.Success;
    }
}
