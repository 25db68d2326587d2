/*
 * Leads an agent along a chain of waypoints with a pause at each stop. OnStart heads for the
 * closest waypoint, and OnUpdate checks for arrival, starts the pause and asks the current
 * waypoint for the next. Both go through HeadFor, which remembers the waypoint and ends the task
 * with success when there is none. OnStop takes back the navigation order and switches the walking
 * flag off.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Walks from waypoint to waypoint, starting at the nearest, and succeeds where the route ends.</summary>
public sealed class Patrol : MovementTask<WorldAgent>
{
    /// <summary>Nothing is ever nearer than no distance at all.</summary>
    private const float LeastStopDistance = 0.05f;

    public Param<float> stopDistance;
    public Param<float> stopTime;

    /// <summary>The animator flag that is on while it walks.</summary>
    public Param<string> animationParameter;

    private Waypoint? current;
    private float _waitUntil;

    public override string Summary => "Patrol the waypoints";

    private float Reach => MathF.Max(stopDistance.Value, LeastStopDistance);

    protected override Status OnStart()
    {
        Agent.NavAgent?.StoppingDistance = Reach;
        _waitUntil = 0;
        return HeadFor(Agent.navigationManager.GetClosestWaypoint(Agent.Node.Position));
    }

    protected override Status OnUpdate()
    {
        var isWalking = GameTime.Now >= _waitUntil;
        ShowWalking(isWalking);
        Agent.NavAgent?.Speed = isWalking ? Pace : 0;
        // Without a NavAgent there is no destination to measure against, so the task keeps
        // running.
        if (
            !isWalking
            || Agent.NavAgent is not { } walker
            || Vector3.Distance(Agent.Node.Position, walker.Destination) >= Reach
        )
            return Status.Running;

        // The next order is given at once, but a speed of 0 holds the agent until the pause is
        // over: arriving at 10 with a stopTime of 2, it sets off at 12. After the last waypoint
        // the task succeeds without that pause.
        _waitUntil = GameTime.Now + stopTime.Value;
        return HeadFor(current?.SelectNext());
    }

    protected override void OnStop()
    {
        base.OnStop();
        ShowWalking(false);
    }

    private Status HeadFor(Waypoint? waypoint)
    {
        current = waypoint;
        if (waypoint is null)
            return Status.Success;
        Agent.SetNavigationDestination(this, waypoint.GetRandomPoint(Agent));
        return Status.Running;
    }

    private void ShowWalking(bool isWalking)
    {
        if (animationParameter.Value is { } parameter)
            Agent.AnimatorSetBool(parameter, isWalking);
    }
}
