using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Particles;

/// <summary>One live particle. Setting <see cref="Remaining"/> to 0 ends it.</summary>
public struct Particle
{
    /// <summary>In the world, or in the emitter's own space when its particles follow the node.</summary>
    public Vector3 Position;

    /// <summary>In the emitter's units a second.</summary>
    public Vector3 Velocity;

    public float Lifetime;
    public float Remaining;

    internal float Size;
    internal float Angle;
    internal float Spin;
    internal Color Color;
    internal Sprite? Sprite;
    internal bool IsInZone;
}
