/*
 * Writes a reference to JSON as its bare id and reads it back with no row attached;
 * SheetLoadContext looks the row up later.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>Stores a reference as the id of its row.</summary>
internal sealed class ReferenceConverter : JsonConverter
{
    /// <summary>
    /// The type is known only at run time, so a default instance is made just to call With on it.
    /// </summary>
    public static IReference Create(Type type, string? id) =>
        ((IReference)Activator.CreateInstance(type)!).With(string.IsNullOrEmpty(id) ? null : id, null);

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(IReference));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((IReference?)value)?.Id);

    /// <summary>
    /// A numeric token 12 becomes the id "12", and a null token gives a reference without an id.
    /// </summary>
    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => Create(objectType, Convert.ToString(reader.Value, CultureInfo.InvariantCulture));
}
