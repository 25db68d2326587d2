namespace Velmora.Core.NetTypes.Requests;

/// <summary>Collects what buildings have produced.</summary>
public sealed class BuildingCollectRequest : Request
{
    public List<string> BuildingIds { get; set; } = null!;
}
