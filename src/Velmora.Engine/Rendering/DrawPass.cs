namespace Velmora.Engine.Rendering;

/// <summary>The stages of a frame, in the order in which they are drawn.</summary>
public enum DrawPass
{
    /// <summary>Not drawn by the render system this frame.</summary>
    None,

    /// <summary>The floor. It hides nothing, so whatever dips below it stays whole.</summary>
    Ground,

    /// <summary>Shadows and marks that lie on the floor.</summary>
    Decal,

    /// <summary>Meshes, which hide what is behind them.</summary>
    Solid,

    /// <summary>Sprites, figures and particles, from far to near.</summary>
    Upright,

    /// <summary>Placed in the world but never hidden or fogged by it: life bars, damage numbers.</summary>
    WorldOverlay,

    /// <summary>Canvases on the screen, and the renderers in between them.</summary>
    Screen,
}
