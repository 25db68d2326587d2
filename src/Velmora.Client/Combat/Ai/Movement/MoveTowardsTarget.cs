/*
 * Brings the agent within reach of its target, and in sight of it if asked. OnStart fixes the
 * wanted distance and the margin, and each OnUpdate measures against the target's sampled ground
 * point, succeeding on arrival or else renewing the navigation order at intervals. When sight
 * counts, the order goes to a point from NearestVantagePoint instead of the target itself. Orders
 * are given under this task's name, which lets the inherited OnStop take them back.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Ai.Targeting;
using Velmora.Engine.Navigation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Closes in on an agent until it is near enough and, if asked, in sight. It fails when that agent is gone.</summary>
public sealed class MoveTowardsTarget : MovementTask<CombatAgent>
{
    private const int LineOfSightRayDivision = 36;
    private const float ReplanInterval = 0.1f;

    /// <summary>An agent this little too far away does not bother to move, so a drifting target does not make it shuffle.</summary>
    private const float Leniency = 0.5f;

    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<CombatAgent> target;
    public Param<float> stopDistance = 0.1f;
    public Param<bool> checkLineOfSight;
    public bool waitActionFinish;

    private float lastCalculated;
    private float preferredDistance;
    private float distanceMargin;

    /// <summary>
    /// An agent steered by the player skips the sight test even when it is asked for.
    /// </summary>
    private bool NeedsSight => checkLineOfSight.Value && !Agent.ControlledByPlayer;

    protected override Status OnStart()
    {
        if (target.Value is not { } quarry)
            return Status.Failure;
        // Collider radii are added so that the stop distance is a gap between edges, not centres.
        // With a stop distance of 0.1 and radii of 0.5 and 0.4 the centres may be 1.0 apart; a
        // leader leaves out its own radius.
        preferredDistance = stopDistance.Value + quarry.ColliderRadius + (Agent.IsLeader ? 0 : Agent.ColliderRadius);
        distanceMargin = Agent.IsLeader ? 0 : Leniency;
        // With -1 the replan test passes on the first update, as any time from 0 up is later than
        // -0.9.
        lastCalculated = -1;
        Agent.NavAgent?.StoppingDistance = 0;
        return Status.Running;
    }

    protected override Status OnUpdate()
    {
        if (target.Value is not { IsDead.CurrentValue: false } quarry)
            return Status.Failure;

        var spot = SearchTarget.SamplePosition(quarry);
        if (
            Vector3.Distance(Agent.Node.Position, spot) <= preferredDistance + distanceMargin
            && (!NeedsSight || Sees(spot))
        )
        {
            Agent.LookAt(spot);
            return Status.Success;
        }

        if (GameTime.Now > lastCalculated + ReplanInterval)
        {
            lastCalculated = GameTime.Now;
            // The leniency counts only until the first order. With a preferred distance of 1.0, an
            // agent at 1.4 stays put, but one that sets out from 1.6 has to come within 1.0.
            distanceMargin = 0;
            Agent.SetNavigationDestination(this, NeedsSight ? NearestVantagePoint(spot) : spot);
        }
        Agent.NavAgent?.Speed = Pace;
        return waitActionFinish ? Status.Running : Status.Success;
    }

    private bool Sees(Vector3 spot) =>
        !NavWorld.Current.Raycast(
            spot,
            SearchTarget.SamplePosition(Agent),
            Agent.navigationManager.RaycastAreaMask,
            out _
        );

    /// <summary>Of the points around a spot from which it can be seen, the one nearest to the agent.</summary>
    private Vector3 NearestVantagePoint(Vector3 spot)
    {
        var mask = Agent.NavAgent?.AreaMask ?? NavAreas.All;
        var (best, least) = (spot, float.MaxValue);
        for (var i = 0; i < LineOfSightRayDivision; i++)
        {
            // The 36 directions lie 10 degrees apart on the ground plane; i = 9 gives a sine of 1
            // and so points along +X.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / LineOfSightRayDivision);
            var direction = new Vector3(sin, 0, cos);
            NavWorld.Current.Raycast(spot, spot + direction * preferredDistance, mask, out var reach);
            // Pulling back by the agent's radius leaves room for its body at the end of the ray. A
            // ray that reaches 2 with a radius of 0.5 gives a point 1.5 from the spot.
            var candidate = reach.Position - direction * Agent.ColliderRadius;
            if (Vector3.DistanceSquared(candidate, Agent.Node.Position) is var distance && distance < least)
                (best, least) = (candidate, distance);
        }
        return best;
    }
}
