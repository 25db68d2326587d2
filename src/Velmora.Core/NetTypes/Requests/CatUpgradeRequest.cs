namespace Velmora.Core.NetTypes.Requests;

/// <summary>Tries to raise a cat's level.</summary>
public sealed class CatUpgradeRequest : Request
{
    public string CatId { get; set; } = null!;
    public int Count { get; set; } = 1;
}
