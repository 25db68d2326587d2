namespace Velmora.Engine.Rendering.Meshes;

/// <summary>The primitives that meshes are put together from.</summary>
public enum MeshShape
{
    Box,

    /// <summary>With few sides it is shaded as a faceted prism.</summary>
    Cylinder,
    Sphere,

    /// <summary>A rectangle that lies flat.</summary>
    Plane,
}
