using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;

namespace Velmora.Client.Run;

/// <summary>Owns the walkable surface of a world scene, hands out navigation agents and knows the patrol waypoints.</summary>
public sealed class NavigationManager : Component
{
    private readonly List<Waypoint> _waypoints = [];

    [Field]
    private NavSurface _navMeshSurface = null!;

    /// <summary>A disabled agent whose settings every real one starts with.</summary>
    [Field]
    private NavAgent _navMeshAgentPreset = null!;

    /// <summary>As found by the last rebuild.</summary>
    public WorldBoundary? WorldBoundary { get; private set; }

    /// <summary>The areas that do not block sight.</summary>
    public NavAreas RaycastAreaMask => _navMeshAgentPreset.AreaMask | NavAreas.FlyingOnly;

    public NavAreas DoorBlockerAreaMask => NavAreas.DoorBlocker;
    public float DefaultSpeed => _navMeshAgentPreset.Speed;
    public float DefaultAcceleration => _navMeshAgentPreset.Acceleration;

    /// <summary>Builds the surface of the room that is in the scene now; one that is being destroyed must be gone first.</summary>
    public void Rebake()
    {
        WorldBoundary =
            Scene.FindComponent<WorldBoundary>()
            ?? throw new InvalidOperationException("The room has no WorldBoundary.");
        var radius = _navMeshAgentPreset.Radius;
        _navMeshSurface.AgentRadius = radius;
        _navMeshSurface.Center = WorldBoundary.center.OnGround(_navMeshSurface.Center.Y);
        _navMeshSurface.Size = (WorldBoundary.size - new Vector2(2 * radius)).OnGround(_navMeshSurface.Size.Y);
        _navMeshSurface.Build();
    }

    public NavAgent? ApplyPreset(WorldAgent agent) =>
        agent.HasPhysics ? agent.Node.AddComponent<NavAgent>(added => added.CopySettings(_navMeshAgentPreset)) : null;

    /// <summary>Lets a flier cross water and hazards like open ground.</summary>
    public void NavAgentEnabled(WorldAgent agent)
    {
        if (agent is not CombatAgent { Branch: CombatTag_Branch.Flying, NavAgent: { } flier })
            return;
        flier.AreaMask |= NavAreas.FlyingOnly;
        flier.HazardCost = 1;
    }

    public void RegisterWaypoint(Waypoint waypoint) => _waypoints.Add(waypoint);

    public void DeregisterWaypoint(Waypoint waypoint) => _waypoints.Remove(waypoint);

    public Waypoint? GetClosestWaypoint(Vector3 position)
    {
        Waypoint? closest = null;
        var least = float.MaxValue;
        foreach (var waypoint in _waypoints)
        {
            if (Vector3.Distance(waypoint.Node.Position, position) is var distance && distance < least)
                (closest, least) = (waypoint, distance);
        }
        return closest;
    }
}
