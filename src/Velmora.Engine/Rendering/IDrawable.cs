using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Something that the <see cref="RenderSystem"/> draws while it is registered there. The world comes first, then the
/// screen; each is ordered by layer, then order, then distance from the camera, then time of registration.
/// </summary>
public interface IDrawable
{
    DrawPass Pass { get; }
    SortingLayer SortingLayer { get; }
    int SortingOrder { get; }

    /// <summary>The point of the world whose distance from the camera sorts it. Not asked for on the screen.</summary>
    Vector3 SortPosition { get; }

    /// <summary>
    /// Adds the geometry. The list arrives with a fresh state whose space is the world, or on the screen pixels from
    /// the lower left corner.
    /// </summary>
    void Render(DrawList list);
}
