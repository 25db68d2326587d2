using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Core.NetTypes;

/// <summary>
/// The JSON form of requests and answers. A record's member that is declared non-nullable is null only until
/// the record is filled: the server always sends it, and refuses a request without it.
/// </summary>
public static class WireJson
{
    public const string AccessTokenHeader = "AccessToken";
    public const string DeviceIdHeader = "DeviceId";

    // A text that looks like a date must stay the text it is.
    private static readonly JsonSerializerSettings ReaderSettings = new()
    {
        Converters = { new StringEnumConverter() },
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Writes every member under its declared name, with enums as numbers.</summary>
    public static string Write(object record) => JsonConvert.SerializeObject(record);

    /// <summary>Reads keys in any case and enums by name or number. Null for an empty text or the literal null.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, ReaderSettings);
}
