namespace Velmora.Engine.Particles;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmissionShape
{
    /// <summary>Outwards in all directions.</summary>
    Sphere,

    /// <summary>Outwards along the ground.</summary>
    Ring,

    /// <summary>Outwards in the upright plane, which on a canvas is the screen.</summary>
    Circle,

    /// <summary>From a disc on the ground, upwards within the emitter's spread.</summary>
    Cone,

    /// <summary>From anywhere in the emitter's box, upwards within its spread.</summary>
    Box,
}
