/*
 * Carries the day's gift as reward lines beside the shared envelope.
 */
namespace Velmora.Core.NetTypes.Responses;

/// <summary>The day's gift.</summary>
public sealed class AuthDailyrewardResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
