using Newtonsoft.Json;

namespace Velmora.Core.Data.Storage;

/// <summary>Stores a generator as its state; anything but a string reads as no generator.</summary>
internal sealed class RandomConverter : JsonConverter<SeededRandom>
{
    public override void WriteJson(JsonWriter writer, SeededRandom? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.SaveState());

    public override SeededRandom? ReadJson(
        JsonReader reader,
        Type objectType,
        SeededRandom? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.Value is string state)
            return SeededRandom.FromState(state);

        reader.Skip();
        return null;
    }
}
