namespace Velmora.Core.NetTypes.Requests;

/// <summary>Looks for the account behind a sign-in identity.</summary>
public sealed class AuthLoadaccountRequest : Request
{
    public AuthType AuthType { get; set; }
    public string AuthToken { get; set; } = null!;
}
