using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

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

    /// <summary>
    /// Reads one of each record that answers are made of, with every member present, on any thread, so that the JSON
    /// library has made and the runtime compiled the code that fills each member before the first answer of its kind
    /// arrives: otherwise that falls to the frame in which it does, often the one that opens a popup for it. Only
    /// reading is prepared: writing every record too would cost the memory of as much code again.
    /// </summary>
    public static void Prepare()
    {
        var contracts = JsonSerializer.Create(ReaderSettings).ContractResolver;
        foreach (var type in typeof(WireJson).Assembly.GetTypes())
        {
            if (
                type.Namespace?.StartsWith(typeof(WireJson).Namespace!, StringComparison.Ordinal) != true
                || type is not { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
                || type.IsSubclassOf(typeof(Request))
                || type.GetConstructor(Type.EmptyTypes) is null
                || contracts.ResolveContract(type) is not JsonObjectContract contract
            )
                continue;
            try
            {
                JsonConvert.DeserializeObject(Filled(contract), type, ReaderSettings);
            }
            catch (JsonException)
            {
                // A record that cannot be read so is made ready by its first real answer, as without this.
            }
        }
    }

    // Each writable member with the default of its type, which for a record or list is null.
    private static string Filled(JsonObjectContract contract)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            foreach (var member in contract.Properties)
            {
                if (!member.Writable || member.PropertyType is not { } type)
                    continue;
                json.WritePropertyName(member.PropertyName!);
                if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
                    json.WriteRawValue(JsonConvert.SerializeObject(Activator.CreateInstance(type)));
                else
                    json.WriteNull();
            }
            json.WriteEndObject();
        }
        return text.ToString();
    }
}
