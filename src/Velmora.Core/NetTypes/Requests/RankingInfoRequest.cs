namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks for a ranked player's profile.</summary>
public sealed class RankingInfoRequest : Request
{
    public string UserId { get; set; } = null!;
}
