namespace Velmora.Core.NetTypes;

/// <summary>How far a login calendar has been claimed.</summary>
public sealed class DailyRewardDto
{
    public string Id { get; set; } = null!;
    public int Index { get; set; }
    public DateTime ClaimedAt { get; set; }
}
