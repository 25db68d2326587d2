namespace Velmora.Core.NetTypes;

/// <summary>A building of the town.</summary>
public sealed class BuildingDto
{
    public string Id { get; set; } = null!;
    public int Level { get; set; }
    public DateTime ProducedAt { get; set; }
}
