namespace Velmora.Core.NetTypes.Responses;

/// <summary>The daily gift of the season pass.</summary>
public sealed class SuperpassDailyResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
