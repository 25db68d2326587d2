namespace Velmora.Core.NetTypes.Requests;

/// <summary>Unlocks one of a cat's talents.</summary>
public sealed class TalentUnlockRequest : Request
{
    public string CatId { get; set; } = null!;
    public string TalentId { get; set; } = null!;
}
