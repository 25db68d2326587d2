namespace Velmora.Core.NetTypes.Responses;

/// <summary>What the purchase yielded.</summary>
public sealed class PurchasePurchaseResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
