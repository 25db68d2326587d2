namespace Velmora.Core.NetTypes.Responses;

/// <summary>The credentials of the new account.</summary>
public sealed class AuthSignupResponse : Response
{
    public string UserId { get; set; } = null!;
    public string Secret { get; set; } = null!;
}
