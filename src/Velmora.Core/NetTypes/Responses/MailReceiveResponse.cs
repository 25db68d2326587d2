namespace Velmora.Core.NetTypes.Responses;

/// <summary>The gifts taken out of the mails.</summary>
public sealed class MailReceiveResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
