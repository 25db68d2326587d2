namespace Velmora.Engine.Particles;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with the picture's right side leading.</summary>
    Motion,

    /// <summary>Lying flat, like a shock wave.</summary>
    Ground,
}
