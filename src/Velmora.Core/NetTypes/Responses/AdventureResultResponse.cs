namespace Velmora.Core.NetTypes.Responses;

/// <summary>Everything that the run earned.</summary>
public sealed class AdventureResultResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
