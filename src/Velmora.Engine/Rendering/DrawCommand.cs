namespace Velmora.Engine.Rendering;

/// <summary>A run of a <see cref="DrawList"/>'s indices that one call to the graphics card draws.</summary>
public struct DrawCommand
{
    /// <summary>Null draws plain colour.</summary>
    public Texture? Texture;
    public ScreenClip Clip;
    public DepthMode Depth;

    /// <summary>Whether a vertex of the run dissolves; noise is too dear to compute for everything.</summary>
    public bool Dissolves;

    /// <summary>Whether a vertex of the run is painted over by a flash; a software driver pays for that in every pixel.</summary>
    public bool Flashes;

    /// <inheritdoc cref="DrawState.BlendsOnly"/>
    public bool BlendsOnly;

    /// <summary>
    /// Whether every vertex of the run is opaque and adds no light, so that it hides what lies under it wherever its
    /// texture does; set as the run is arranged.
    /// </summary>
    public bool IsOpaque;
    public int FirstIndex;
    public int IndexCount;
}
