using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Ai.Movement;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run;

/// <summary>A point of a patrol route, with the points that may follow it.</summary>
public sealed class Waypoint : Component
{
    /// <summary>How far from the point a patroller may aim.</summary>
    public float radius;
    public Waypoint[] next = [];

    [Inject]
    private NavigationManager _navigation = null!;

    public Vector3 GetRandomPoint(WorldAgent agent) =>
        RandomPointInRange.GetRandomPoint(agent, Node.Position, 0, radius, out var point) ? point : agent.Node.Position;

    public Waypoint? SelectNext() => next.Length == 0 ? null : next[Dice.Range(0, next.Length)].OrNull();

    protected override void OnFirstFrame() => _navigation.RegisterWaypoint(this);

    protected override void OnDestroyed() => _navigation.DeregisterWaypoint(this);
}
