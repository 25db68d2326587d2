namespace Velmora.Core.NetTypes.Requests;

/// <summary>Builds a building or raises its level.</summary>
public sealed class BuildingUpgradeRequest : Request
{
    public string BuildingId { get; set; } = null!;
    public int Count { get; set; } = 1;
}
