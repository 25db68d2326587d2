using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Navigation;

/// <summary>Answers questions about the surface that was built last, and moves the agents over it after each update.</summary>
public sealed class NavWorld : EngineSystem
{
    private readonly Terrain?[] _terrains = new Terrain?[(int)NavAreas.All + 1];
    private readonly List<NavAgent> _agents = [];
    private readonly GroundGrid _crowd = new();

    /// <summary>
    /// Where each agent stands and the room it takes, as <see cref="Veer"/> reads them while the agents step: nothing but
    /// its own step moves an agent then. A crowd's neighbours are read from here rather than from agents all over memory.
    /// </summary>
    private (Vector2 Spot, float Radius)[] _places = [];

    /// <summary>
    /// Widens the boxes that <see cref="Veer"/> asks the crowd's grid about, against rounding: those that it counts all
    /// touch its box, and a few more make no difference.
    /// </summary>
    private const float Slack = 0.001f;
    private (NavSurface Builder, Footprint Bounds, Footprint[] Footprints)? _surface;

    public static NavWorld Current => Runtime.Current.System<NavWorld>();

    /// <summary>Finds the point of the surface that is nearest over the ground, if one is near enough.</summary>
    public bool TrySample(Vector3 position, float maxDistance, NavAreas mask, out Vector3 point)
    {
        point = position;
        if (
            TerrainFor(mask) is not { } terrain
            || !terrain.TryNearest(position.XZ(), out var nearest)
            || Vector2.Distance(nearest, position.XZ()) > maxDistance
        )
            return false;
        point = nearest.OnGround();
        return true;
    }

    /// <summary>
    /// Whether a segment runs into an edge of the surface. Without a hit, the result holds the segment's end. Heights
    /// play no part, and the position keeps the segment's. An obstacle that holds the start is not in the way.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, NavAreas mask, out NavHit hit)
    {
        if (TerrainFor(mask) is not { } terrain || !terrain.Cast(from.XZ(), to.XZ(), out var fraction, out var normal))
        {
            hit = new NavHit(to, Vector3.Zero, Vector3.Distance(from, to));
            return false;
        }
        var point = Vector3.Lerp(from, to, fraction);
        hit = new NavHit(point + normal.OnGround() * Terrain.Skin, normal.OnGround(), Vector3.Distance(from, point));
        return true;
    }

    internal Terrain? TerrainFor(NavAreas mask) =>
        _surface is { } surface
            ? _terrains[(int)(mask & NavAreas.All)] ??= new Terrain(surface.Bounds, surface.Footprints, mask)
            : null;

    internal void Replace(NavSurface builder, Footprint bounds, Footprint[] footprints)
    {
        _surface = (builder, bounds, footprints);
        Array.Clear(_terrains);

        // Nearly everyone walks with this mask, so its work belongs to loading and not to the first frame of play.
        TerrainFor(NavAgent.DefaultAreas);
    }

    internal void Drop(NavSurface builder)
    {
        if (_surface?.Builder == builder)
            _surface = null;
    }

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    /// <summary>How hard, from -1 to 1, an agent should veer to its left to pass those just ahead of it.</summary>
    internal float Veer(NavAgent agent, Vector2 heading, float lookAhead)
    {
        var left = new Vector2(-heading.Y, heading.X);
        var ahead = agent.Spot + heading * lookAhead;
        var margin = new Vector2(agent.Radius);
        var min = Vector2.Min(agent.Spot, ahead) - margin;
        var max = Vector2.Max(agent.Spot, ahead) + margin;
        var veer = 0f;
        // The agents that have stepped already are found where they stood, and counted where they stand now.
        foreach (var index in _crowd.Touching(min.OnGround(), max.OnGround()))
        {
            var other = _places[index];
            var offset = other.Spot - agent.Spot;
            var (along, aside) = (Vector2.Dot(offset, heading), Vector2.Dot(offset, left));
            var width = agent.Radius + other.Radius;
            if (along <= 0 || along >= lookAhead || MathF.Abs(aside) >= width)
                continue;
            var urgency = 2 * (1 - along / lookAhead) * (1 - MathF.Abs(aside) / width);
            veer += aside < 0 ? urgency : -urgency;
        }
        return Math.Clamp(veer, -1, 1);
    }

    protected internal override void Update()
    {
        _crowd.Clear();
        if (_places.Length < _agents.Count)
            _places = new (Vector2, float)[Math.Max(_agents.Count, 2 * _places.Length)];
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            var extents = new Vector3(agent.Radius);
            _crowd.Add(agent.Spot.OnGround() - extents, agent.Spot.OnGround() + extents);
            Place(i, agent);
        }

        var (seconds, stepped) = (GameTime.Delta, 0);
        foreach (var agent in _agents)
        {
            agent.Step(seconds);
            Place(stepped++, agent);
        }
    }

    private void Place(int index, NavAgent agent)
    {
        _places[index] = (agent.Spot, agent.Radius);
        var extents = new Vector3(agent.Radius + Slack);
        _crowd.Reshape(index, agent.Spot.OnGround() - extents, agent.Spot.OnGround() + extents);
    }
}
