using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Core.Data.Storage;

/// <summary>
/// Writes objects as JSON into enveloped files and reads them back. A member that does not convert is logged and
/// skipped; a damaged envelope or malformed JSON throws.
/// </summary>
public static class SerializationUtility
{
    private static readonly SettableMembersResolver Resolver = new(new StringEnumConverter(), new RandomConverter());

    public static JsonSerializerSettings GetSettings(ILogger logError) =>
        new()
        {
            ContractResolver = Resolver,
            Error = (_, args) =>
            {
                // Without an object that owns it, the error concerns the text as a whole.
                if (args.CurrentObject is null)
                    return;
                logError.LogError(args.ErrorContext.Error, "{Message}", args.ErrorContext.Error.Message);
                args.ErrorContext.Handled = true;
            },
        };

    /// <summary>Replaces the file in one step: a failure part way leaves the old one.</summary>
    public static void SaveToFile(string path, object obj, ILogger logger) =>
        WriteJson(path, JsonConvert.SerializeObject(obj, GetSettings(logger)));

    /// <summary>A new object from the file, or nothing when there is no file.</summary>
    public static T? ReadFromFile<T>(string path, ILogger logger) =>
        ReadJson(path) is { } json ? JsonConvert.DeserializeObject<T>(json, GetSettings(logger)) : default;

    /// <summary>Merges the file, if there is one, into <paramref name="obj"/>.</summary>
    public static T PopulateFromFile<T>(string path, T obj, ILogger logger)
        where T : class
    {
        if (ReadJson(path) is { } json)
            JsonConvert.PopulateObject(json, obj, GetSettings(logger));
        return obj;
    }

    /// <summary>The slow half of <see cref="SaveToFile"/>, for a caller that has serialised on another thread.</summary>
    public static void WriteJson(string path, string json) => AtomicFile.Write(path, EncryptionUtility.Encrypt(json));

    /// <summary>The file's well-formed JSON, or nothing when there is no file.</summary>
    public static string? ReadJson(string path) =>
        File.Exists(path) ? RequireWellFormed(EncryptionUtility.Decrypt(File.ReadAllBytes(path))) : null;

    /// <summary>
    /// The serializer reports broken syntax and unconvertible members alike, so skipping the latter would also pass
    /// half a file off as a whole one. Syntax is therefore checked first.
    /// </summary>
    private static string RequireWellFormed(string json)
    {
        try
        {
            var reader = new System.Text.Json.Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(json));
            while (reader.Read()) { }
            return json;
        }
        catch (System.Text.Json.JsonException error)
        {
            throw new JsonReaderException($"The text is not JSON: {error.Message}", error);
        }
    }
}
