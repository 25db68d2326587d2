namespace Velmora.Core.NetTypes.Responses;

/// <summary>The contents of the granted product.</summary>
public sealed class CheatPurchaseResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
