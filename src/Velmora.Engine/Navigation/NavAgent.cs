using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Navigation;

/// <summary>
/// Walks its node over the surface and keeps it there, whatever else moves it: its <see cref="Body"/>, or code that sets
/// its position. It never turns the node. Paths are found at once, unless there is no surface yet.
/// </summary>
public sealed class NavAgent : Component
{
    public const NavAreas DefaultAreas = NavAreas.Walkable | NavAreas.Hazard;

    /// <summary>A node that was moved further than this in one frame was put there, and passes walls on the way.</summary>
    private const float LongestShove = 2;

    /// <summary>Agents stop this far inside their stopping distance, so that "nearer than" holds on arrival.</summary>
    private const float Overstep = 0.02f;
    private const float Arrived = 0.001f;
    private const float LookAheadRadii = 4;

    /// <summary>The bends still to come and the end, last first.</summary>
    private readonly List<Vector2> _path = [];
    private NavWorld? _world;
    private Body? _body;
    private Terrain? _terrain;
    private Vector2? _order;
    private Vector2 _velocity;
    private Vector2 _slip;
    private bool _isVelocityGiven;

    [Field]
    public float Speed { get; set; } = 3.5f;

    [Field]
    public float Acceleration { get; set; } = 40;

    [Field]
    public float StoppingDistance { get; set; }

    /// <summary>The room it takes among other agents. Its distance from walls is the surface's.</summary>
    [Field]
    public float Radius { get; set; } = 0.4f;

    /// <summary>Whether it veers round the agents in its way. It is never stopped or pushed by them.</summary>
    [Field]
    public bool AvoidsOthers { get; set; } = true;

    [Field]
    public NavAreas AreaMask { get; set; } = DefaultAreas;

    /// <summary>How many metres of open ground it would walk to spare itself one metre of hazard.</summary>
    [Field]
    public float HazardCost
    {
        get;
        set
        {
            field = value;
            _terrain = null;
        }
    } = 8;

    /// <summary>Halts it without dropping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>
    /// Whether it slips round an obstacle that holds it up, met head-on or in a notch between two, when a way on lies
    /// near to one hand, as a walker steered by hand expects; one that follows a path goes round by the path.
    /// </summary>
    public bool SlipsRound { get; set; }

    /// <summary>While this is off, the node is free to leave the surface and the agent waits.</summary>
    public bool UpdatesPosition { get; set; } = true;

    /// <summary>A velocity that is set holds for one frame, and then gives way to the path or dies down.</summary>
    public Vector3 Velocity
    {
        get => _velocity.OnGround();
        set => (_velocity, _isVelocityGiven) = (value.XZ(), true);
    }

    public bool HasPath => Settle() && _path.Count > 0;

    /// <summary>Whether a destination waits for a surface to be built.</summary>
    public bool IsPathPending => _order is not null && !Settle();

    /// <summary>Whether the last path ended short because its destination was cut off.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>Where the path really ends; without one, where the agent stands.</summary>
    public Vector3 Destination => (HasPath ? _path[0] : _order ?? Spot).OnGround();

    /// <summary>The next bend of the path.</summary>
    public Vector3 SteeringTarget => (HasPath ? _path[^1] : Spot).OnGround();

    public float RemainingDistance => HasPath ? PathLength() : 0;

    internal Vector2 Spot { get; private set; }

    public void CopySettings(NavAgent preset)
    {
        Speed = preset.Speed;
        Acceleration = preset.Acceleration;
        StoppingDistance = preset.StoppingDistance;
        Radius = preset.Radius;
        AvoidsOthers = preset.AvoidsOthers;
        AreaMask = preset.AreaMask;
        HazardCost = preset.HazardCost;
    }

    /// <summary>Heads for a point, or for the nearest to it that can be reached.</summary>
    public void SetDestination(Vector3 destination)
    {
        _order = null;
        var isOnSurface = Settle();
        _order = destination.XZ();
        if (isOnSurface)
            Plan();
    }

    public void ResetPath()
    {
        _order = null;
        _path.Clear();
    }

    /// <summary>Puts it on the surface as near to a point as it may stand, at rest and without a path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        (_velocity, _terrain) = (Vector2.Zero, null);
        Node.Position = position;
        Settle();
    }

    internal void Step(float seconds)
    {
        var drift = _body?.Drift(seconds).XZ() ?? Vector2.Zero;
        if (!UpdatesPosition || !Settle())
            return;

        var shove = Node.Position.XZ() - Spot;
        if (shove.Length() > LongestShove)
        {
            Land(_terrain!);
            shove = Vector2.Zero;
        }

        if (IsStopped)
            _velocity = Vector2.Zero;
        else if (!_isVelocityGiven && seconds > 0)
        {
            Steer(seconds);
            seconds = RoundBends(seconds);
        }
        _isVelocityGiven = false;

        var move = shove + drift + _velocity * seconds;
        if (SlipsRound)
            Spot = _terrain!.SlipRound(Spot, move, ref _slip);
        else
            (Spot, _slip) = (_terrain!.Slide(Spot, move), Vector2.Zero);
        Node.Position = Spot.OnGround();
        if (_path.Count == 1 && Vector2.Distance(Spot, _path[0]) < Arrived)
        {
            ResetPath();
            _velocity = Vector2.Zero;
        }
    }

    protected override void OnEnabled()
    {
        Spot = Node.Position.XZ();
        _world = NavWorld.Current;
        _world.Add(this);
        _body = GetComponent<Body>();
        _body?.IsCarried = true;
    }

    protected override void OnDisabled()
    {
        ResetPath();
        _world?.Remove(this);
        _body?.IsCarried = false;
        (_world, _terrain, _velocity) = (null, null, Vector2.Zero);
    }

    /// <summary>Catches up with a rebuilt surface or a changed mask, and tells whether there is a surface at all.</summary>
    private bool Settle()
    {
        var terrain = _world?.TerrainFor(AreaMask);
        if (terrain is not null && terrain != _terrain)
            Land(terrain);
        return terrain is not null;
    }

    private void Land(Terrain terrain)
    {
        (_terrain, _slip) = (terrain, Vector2.Zero);
        terrain.TryNearest(Node.Position.XZ(), out var spot);
        Spot = spot;
        if (UpdatesPosition)
            Node.Position = spot.OnGround();
        Plan();
    }

    private void Plan()
    {
        if (_order is { } order && _terrain!.TryNearest(order, out var goal))
            IsPathPartial = !_terrain.Paths.Find(Spot, goal, HazardCost, _path);
    }

    private void Steer(float seconds)
    {
        var wanted = Vector2.Zero;
        var fastest = float.MaxValue;
        if (_path.Count > 0)
        {
            PassBends();

            // The stopping distance is measured from the point that was asked for, which may lie beyond the path's end.
            var stopAt = StoppingDistance - Overstep - Vector2.Distance(_path[0], _order ?? _path[0]);
            var remaining = MathF.Max(PathLength() - MathF.Max(stopAt, 0), 0);
            var toBend = _path[^1] - Spot;
            var heading = toBend.Normalized();
            if (AvoidsOthers)
            {
                var lookAhead = MathF.Min(LookAheadRadii * Radius, toBend.Length());
                heading += new Vector2(-heading.Y, heading.X) * _world!.Veer(this, heading, lookAhead);
            }
            wanted = heading.Normalized() * MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * remaining));
            fastest = remaining / seconds;
        }
        _velocity = (_velocity + (wanted - _velocity).ClampLength(Acceleration * seconds)).ClampLength(fastest);
    }

    /// <summary>
    /// Turns exactly on the bends that this frame's stride reaches, since a stride past one could miss a narrow gap again
    /// and again. Gives the time that is left.
    /// </summary>
    private float RoundBends(float seconds)
    {
        var speed = _velocity.Length();
        while (_path.Count > 1 && Vector2.Distance(Spot, _path[^1]) is var distance && distance < speed * seconds)
        {
            seconds -= distance / speed;
            Spot = _path[^1];
            _path.RemoveAt(_path.Count - 1);
            _velocity = (_path[^1] - Spot).Normalized() * speed;
        }
        return seconds;
    }

    /// <summary>Drops the bends that are no longer needed, and finds a new way when a push has hidden the next one.</summary>
    private void PassBends()
    {
        while (_path.Count > 1 && CanCut(_path[^1], _path[^2]))
            _path.RemoveAt(_path.Count - 1);
        if (!_terrain!.IsClear(Spot, _path[^1]))
            Plan();
    }

    private bool CanCut(Vector2 bend, Vector2 next) =>
        _terrain!.IsClear(Spot, next)
        && (
            Vector2.Distance(Spot, bend) < Radius / 2
            || _terrain.HazardLength(Spot, next) <= _terrain.HazardLength(bend, next)
        );

    private float PathLength()
    {
        var length = Vector2.Distance(Spot, _path[^1]);
        for (var i = 1; i < _path.Count; i++)
            length += Vector2.Distance(_path[i - 1], _path[i]);
        return length;
    }
}
