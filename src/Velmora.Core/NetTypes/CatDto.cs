namespace Velmora.Core.NetTypes;

/// <summary>A cat that the player owns.</summary>
public sealed class CatDto
{
    public string Id { get; set; } = null!;
    public int Level { get; set; }
    public int UnlockCount { get; set; }
    public List<TalentDto> Talents { get; set; } = null!;
}
