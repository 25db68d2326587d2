namespace Velmora.Core.NetTypes;

/// <summary>The progress in an achievement and the grades claimed.</summary>
public sealed class AchievementDto
{
    public string AchievementId { get; set; } = null!;
    public int Level { get; set; }
    public double Score { get; set; }
}
