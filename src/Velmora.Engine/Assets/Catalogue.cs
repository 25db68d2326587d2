using Newtonsoft.Json;

namespace Velmora.Engine.Assets;

/// <summary>The list of a set of bundles and of the keys in each.</summary>
/// <param name="AtlasFolders">The folders whose sprites lie in an atlas of another name.</param>
public sealed record Catalogue(
    int Format,
    IReadOnlyList<BundleInfo> Bundles,
    IReadOnlyDictionary<string, string> AtlasFolders
)
{
    public const string FileName = "catalogue.json";

    /// <exception cref="InvalidDataException">The text is damaged, of another version, or names a path.</exception>
    public static Catalogue Parse(string json)
    {
        try
        {
            var catalogue = JsonSerializer.Create().Deserialize<Catalogue>(new JsonTextReader(new StringReader(json)));
            if (
                catalogue is { Format: Bundle.Format, Bundles: not null, AtlasFolders: not null }
                && catalogue.Bundles.All(IsSound)
            )
                return catalogue;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("The content catalogue is damaged.", error);
        }
        throw new InvalidDataException("The content catalogue is not one that this version can read.");
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    // The hash becomes a file name, so it must not be able to say anything else.
    private static bool IsSound(BundleInfo? bundle) =>
        bundle is { Hash.Length: 64, Size: > 0, Keys: not null } && bundle.Hash.All(char.IsAsciiHexDigitLower);
}
