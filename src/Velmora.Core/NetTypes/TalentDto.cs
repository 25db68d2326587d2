namespace Velmora.Core.NetTypes;

/// <summary>A talent of an owned cat.</summary>
public sealed class TalentDto
{
    public string Id { get; set; } = null!;
    public string CatId { get; set; } = null!;
    public int Level { get; set; }
    public DateTime? UnlockedAt { get; set; }
}
