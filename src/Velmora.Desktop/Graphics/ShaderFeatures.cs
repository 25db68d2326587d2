namespace Velmora.Desktop.Graphics;

/// <summary>
/// The optional parts of the one shader. Each is compiled in only where needed, for software rendering's sake. Without
/// any, it draws a texture's colour times the vertex's.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,

    /// <summary>The texture is a distance field, whose edge is smoothed over about a pixel.</summary>
    Field = 2,
    Dissolve = 4,

    /// <summary>Only solid pixels are drawn.</summary>
    Cutout = 8,

    /// <summary>
    /// A colour painted over the texture's, as a figure flashes when it is hit. A field needs none: its texel is grey, so
    /// the colour goes into the vertex's gain.
    /// </summary>
    Flash = 16,
}
