namespace Velmora.Core.NetTypes.Responses;

/// <summary>The contents of the star chest.</summary>
public sealed class ChapterRewardResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
