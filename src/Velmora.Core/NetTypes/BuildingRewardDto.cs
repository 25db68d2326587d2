namespace Velmora.Core.NetTypes;

/// <summary>Production collected from buildings, with the time that it covers.</summary>
public sealed class BuildingRewardDto
{
    public TimeSpan ElapsedTime { get; set; }
    public RewardPackageDto Reward { get; set; } = null!;
}
