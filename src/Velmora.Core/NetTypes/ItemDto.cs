namespace Velmora.Core.NetTypes;

/// <summary>A stack of one item.</summary>
public sealed class ItemDto
{
    public string Id { get; set; } = null!;
    public double Count { get; set; }
}
