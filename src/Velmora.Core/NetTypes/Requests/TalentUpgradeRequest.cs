namespace Velmora.Core.NetTypes.Requests;

/// <summary>Raises the level of a cat's talent.</summary>
public sealed class TalentUpgradeRequest : Request
{
    public string CatId { get; set; } = null!;
    public string TalentId { get; set; } = null!;
}
