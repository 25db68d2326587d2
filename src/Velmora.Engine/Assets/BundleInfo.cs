using Newtonsoft.Json;

namespace Velmora.Engine.Assets;

/// <summary>What a catalogue says about one bundle.</summary>
/// <param name="Hash">The SHA-256 of its bytes, which also names its file.</param>
public sealed record BundleInfo(string Name, string Hash, long Size, IReadOnlyList<string> Keys)
{
    public const string Extension = ".bundle";

    [JsonIgnore]
    public string FileName => Hash + Extension;
}
