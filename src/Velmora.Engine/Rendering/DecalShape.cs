namespace Velmora.Engine.Rendering;

/// <summary>The shapes of a <see cref="GroundDecal"/>.</summary>
public enum DecalShape
{
    Circle,

    /// <summary>A slice of a circle that opens forwards.</summary>
    Sector,

    /// <summary>A strip that runs forwards from the node.</summary>
    Line,
}
