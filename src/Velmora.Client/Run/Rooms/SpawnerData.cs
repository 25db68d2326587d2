using System.Numerics;
using Newtonsoft.Json;

namespace Velmora.Client.Run.Rooms;

/// <summary>One room, as its data file describes it. Templates are named with their extension.</summary>
public sealed class SpawnerData
{
    private static readonly JsonSerializerSettings Format = new() { Converters = { new VectorConverter() } };

    /// <summary>For the authors, like <see cref="tags"/>.</summary>
    public string note = "";
    public Vector3 startPos;
    public List<SpawnerTagData> tags = [];
    public List<SpawnerComponent> contents = [];
    public List<SpawnerComponent> obstacles = [];
    public string floor = "";
    public string wall = "";
    public string lighting = "";

    /// <exception cref="JsonException">The text is not a room.</exception>
    public static SpawnerData FromJson(string json) =>
        JsonConvert.DeserializeObject<SpawnerData>(json, Format) ?? throw new JsonException("The room file is empty.");
}
