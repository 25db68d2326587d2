namespace Velmora.Desktop.Graphics;

/// <summary>The optional parts of the one shader. Each is compiled in only where needed, for software rendering's sake.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Image = 1,
    Field = 2,
    Dissolve = 4,

    /// <summary>Only solid pixels are drawn.</summary>
    Cutout = 8,

    /// <summary>A colour painted over the texture's, as a figure flashes when it is hit.</summary>
    Flash = 16,
}
