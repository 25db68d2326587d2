using System.Numerics;
using R3;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Particles;

/// <summary>
/// Lets out bursts or a stream of pictures, in the world or on a canvas. Lengths are in the node's own units, so
/// scaling the node scales the whole effect. An effect of several kinds of particle has a child for each.
/// </summary>
[NodeKey("particles")]
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>Each particle shows one of these, chosen at random.</summary>
    public List<Sprite> sprites = [];

    /// <summary>Each particle is tinted by one of these, chosen at random.</summary>
    public List<Color> colors = [];

    public List<Burst> bursts = [];

    /// <summary>Particles a second, for as long as it emits.</summary>
    public float rate;

    public float delay;
    public float duration = 1;
    public bool loop;
    public bool playsWhenEnabled = true;
    public int maxParticles = 200;

    public EmissionShape shape;
    public float radius;
    public Vector3 box;

    /// <summary>The degrees by which a cone's or a box's particles may stray from straight up.</summary>
    public float spread = 25;

    public Between lifetime = 1;
    public Between speed;

    /// <summary>The width of the picture.</summary>
    public Between size = 0.3f;

    public Between angle;
    public Between spin;
    public float gravity;
    public float drag;

    public Curve? sizeOverLife;
    public Curve? alphaOverLife;

    /// <summary>Scales the width alone, which makes coins and confetti seem to flip.</summary>
    public Curve? widthOverLife;

    public Gradient? colorOverLife;
    public ParticleFacing facing;
    public bool additive;

    /// <summary>Whether live particles move with the node, or stay where they were let out.</summary>
    public bool followsNode;

    /// <summary>Whether particles bounce on the floor: at the height of <see cref="Floor"/>, or else at 0.</summary>
    public bool collides;

    [Field]
    public Node? Floor { get; set; }

    /// <summary>The share of its speed that a particle keeps when it bounces.</summary>
    public float bounce = 0.4f;

    /// <summary>The centre of the sphere that <see cref="ZoneEntered"/> watches.</summary>
    [Field]
    public Node? Zone { get; set; }

    public float zoneRadius = 0.5f;

    private readonly List<int> _entered = [];
    private Subject<IReadOnlyList<int>>? _zoneEntered;
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _owed;
    private bool _usesRealTime;

    /// <summary>Whether it has more particles to let out before it is played again.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>The live particles, to read and to change in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The indices in <see cref="Particles"/> of those that have come into the zone in this frame.</summary>
    public Observable<IReadOnlyList<int>> ZoneEntered => _zoneEntered ??= new Subject<IReadOnlyList<int>>().AddTo(this);

    /// <summary>Starts this emitter and those below it from the beginning.</summary>
    public void Play()
    {
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>())
            emitter.Restart();
    }

    /// <summary>Stops this emitter and those below it. Live particles play out unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.IsEmitting = false;
            if (clear)
                emitter._count = 0;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnAncestorsChanged();
        if (playsWhenEnabled)
            Restart();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEmitting = false;
        _count = 0;
    }

    protected override void OnAncestorsChanged() =>
        _usesRealTime = GetComponentInParent<ITweenClock>()?.UsesRealTime ?? false;

    protected override void OnLateUpdate()
    {
        var seconds = _usesRealTime ? GameTime.RealDelta : GameTime.Delta;
        if (_count > 0)
        {
            Move(seconds);
            if (Zone.IsAlive())
                WatchZone(Zone);
        }
        if (IsEmitting)
            EmitDue(seconds);

        // A burst is over in a moment, while its effect stays out for seconds.
        if (_count == 0 && !IsEmitting)
            PauseSteps();
    }

    private void Restart()
    {
        _time = -delay;
        _owed = 0;
        IsEmitting = true;
        ResumeSteps();
    }

    private void Move(float seconds)
    {
        var unit = followsNode ? 1 : LargestScale(Node.LocalToWorld);
        var slowing = MathF.Exp(-drag * seconds);
        var floorHeight = (Floor.IsAlive() ? Floor.Position.Y : 0) - (followsNode ? Node.Position.Y : 0);
        var kept = 0;
        foreach (ref var particle in Particles)
        {
            particle.Remaining -= seconds;
            if (particle.Remaining <= 0)
                continue;

            particle.Velocity.Y -= gravity * seconds;
            particle.Velocity *= slowing;
            particle.Position += particle.Velocity * (unit * seconds);
            particle.Angle += particle.Spin * seconds;
            if (collides)
                Land(ref particle, floorHeight + particle.Size * unit / 2);
            _particles[kept++] = particle;
        }
        _count = kept;
    }

    private void Land(ref Particle particle, float restHeight)
    {
        if (particle.Position.Y > restHeight || particle.Velocity.Y > 0)
            return;
        particle.Position.Y = restHeight;
        particle.Velocity *= new Vector3(bounce, -bounce, bounce);
        particle.Spin *= bounce;
    }

    private void WatchZone(Node zone)
    {
        var centre = zone.Position;
        var reach = zoneRadius * LargestScale(zone.LocalToWorld);
        _entered.Clear();
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            var inside = Vector3.DistanceSquared(WorldPosition(particle), centre) <= reach * reach;
            if (inside && !particle.IsInZone)
                _entered.Add(i);
            particle.IsInZone = inside;
        }
        if (_entered.Count > 0)
            _zoneEntered?.OnNext(_entered);
    }

    private Vector3 WorldPosition(in Particle particle) =>
        followsNode ? Node.TransformPoint(particle.Position) : particle.Position;
}
