namespace Velmora.Core.NetTypes.Requests;

/// <summary>Claims today's day of a login calendar.</summary>
public sealed class AuthDailyrewardRequest : Request
{
    public string DailyRewardId { get; set; } = null!;
}
