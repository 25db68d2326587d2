namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: sets a building's level.</summary>
public sealed class CheatBuildingRequest : Request
{
    public string BuildingId { get; set; } = null!;
    public int Level { get; set; }
}
