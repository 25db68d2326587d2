namespace Velmora.Core.NetTypes.Responses;

/// <summary>The rewards of the claimed grades.</summary>
public sealed class MissionAchieveResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
