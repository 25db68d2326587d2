/*
 * Registered in the JSON settings of SpawnerData, it loads the whole value as a token and picks
 * the reading by the token's shape.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Client.Run.Rooms;

/// <summary>Reads a vector as <c>{ "x", "y", "z" }</c> or, as in templates, as three numbers or one for all.</summary>
internal sealed class VectorConverter : JsonConverter<Vector3>
{
    /// <summary>
    /// An absent axis counts as 0, so x 1 and z 3 give (1, 0, 3), and a lone 2 gives (2, 2, 2). An
    /// array needs exactly three entries; null or text throws.
    /// </summary>
    public override Vector3 ReadJson(
        JsonReader reader,
        Type objectType,
        Vector3 existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            JObject axes => new(axes.Value<float>("x"), axes.Value<float>("y"), axes.Value<float>("z")),
            JArray and [{ } x, { } y, { } z] => new((float)x, (float)y, (float)z),
            JValue { Type: JTokenType.Integer or JTokenType.Float } all => new((float)all),
            _ => throw NotAVector(reader),
        };

    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        serializer.Serialize(
            writer,
            new
            {
                x = value.X,
                y = value.Y,
                z = value.Z,
            }
        );

    private static JsonReaderException NotAVector(JsonReader reader) =>
        new($"'{reader.Path}' is not a vector.", reader.Path, (reader as IJsonLineInfo)?.LineNumber ?? 1, 0, null);
}
