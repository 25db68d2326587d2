namespace Velmora.Core.NetTypes.Responses;

/// <summary>What the trade yielded.</summary>
public sealed class PurchaseExchangeResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
