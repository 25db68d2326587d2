namespace Velmora.Core.NetTypes.Responses;

/// <summary>The reward of the season mission.</summary>
public sealed class SuperpassClaimResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
