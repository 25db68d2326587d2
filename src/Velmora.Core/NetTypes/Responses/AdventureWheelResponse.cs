namespace Velmora.Core.NetTypes.Responses;

/// <summary>The slot that the wheel stopped on, and its prize.</summary>
public sealed class AdventureWheelResponse : Response
{
    public string selectedWheelId { get; set; } = null!;
    public RewardPackageDto Reward { get; set; } = null!;
}
