namespace Velmora.Core.NetTypes.Responses;

/// <summary>What the skipped run earned.</summary>
public sealed class CheatStageResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
