namespace Velmora.Core.NetTypes;

/// <summary>The gift of a mail.</summary>
public sealed class MailRewardDto
{
    public RewardPackageDto Reward { get; set; } = null!;
}
