using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Trees;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>Slides the agent to a point along a curve of progress, off its navigation. A slowed agent rushes more slowly.</summary>
public sealed class RushTowards : ActionTask<CombatAgent>
{
    private static readonly Curve Even = Curve.Parse("0: 0, 1: 1");

    public Param<Vector3> target;
    public Param<Curve> curve = Even;
    public Param<float> time;

    /// <summary>Lets it leap over whatever lies in between.</summary>
    public Param<bool> ignoreCollision;
    public Param<float> rushStopDistance;

    private Vector3 startPos;
    private Vector3 lastPos;
    private float timer;

    protected override Status OnStart()
    {
        Agent.NavAgent?.UpdatesPosition = false;
        startPos = lastPos = Agent.Node.Position;
        timer = 0;
        Agent.LookAt(target.Value);
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        if (timer > time.Value || target.IsEmpty)
            return Status.Success;

        timer += Agent.MoveSpeed * GameTime.Delta;
        var wanted = Vectors.Lerp(
            startPos,
            target.Value,
            curve.Required.Evaluate(time.Value > 0 ? timer / time.Value : 1)
        );
        Agent.Node.Position = ignoreCollision.Value ? wanted : StopAtWalls(wanted - lastPos);
        lastPos = wanted;
        return Vector3.Distance(Agent.Node.Position, target.Value) <= rushStopDistance.Value
            ? Status.Success
            : Status.Running;
    }

    protected override void OnStop()
    {
        Agent.NavAgent?.UpdatesPosition = true;
        Agent.NavAgent?.Warp(Agent.Node.Position);
    }

    private Vector3 StopAtWalls(Vector3 move)
    {
        // Neighbours may have pushed it over an edge, and an obstacle that holds a ray's start does not stop that ray.
        var mask = Agent.NavAgent?.AreaMask ?? NavAreas.All;
        NavWorld.Current.TrySample(Agent.Node.Position, Agent.ColliderRadius, mask, out var from);
        NavWorld.Current.Raycast(from, from + move, mask, out var reach);
        return reach.Position;
    }
}
