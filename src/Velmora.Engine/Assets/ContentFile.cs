using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>A source file of an asset.</summary>
/// <param name="Path">The name under which faults are reported.</param>
public sealed record ContentFile(string Path, string Address, bool IsBuiltIn, Func<string> ReadText)
{
    public bool IsYaml { get; init; } = Path.EndsWith(".yaml", StringComparison.Ordinal);
    public bool IsSvg => !IsYaml && Path.EndsWith(".svg", StringComparison.Ordinal);
    public bool IsTexture => IsSvg && Address.EndsWith(Addresses.Texture, StringComparison.Ordinal);
    public bool IsSprite => IsSvg && !IsTexture;
    public SourceLocation Location => new(Path);

    /// <summary>The address of a file: its path below the content root, less ".yaml" or ".svg".</summary>
    public static string AddressOf(string relativePath) =>
        System.IO.Path.GetExtension(relativePath) is ".yaml" or ".svg"
            ? relativePath[..relativePath.LastIndexOf('.')]
            : relativePath;
}
