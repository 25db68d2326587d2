namespace Velmora.Core.NetTypes.Requests;

/// <summary>Trades credentials for an access token and the saved game.</summary>
public sealed class AuthLoginRequest : Request
{
    public string UserId { get; set; } = null!;
    public string Secret { get; set; } = null!;
}
