namespace Velmora.Client.Run.Rooms;

/// <summary>A label that authors put on a room.</summary>
public sealed class SpawnerTagData
{
    public string key = "";
    public string value = "";
}
