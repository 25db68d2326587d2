namespace Velmora.Core.NetTypes.Requests;

/// <summary>Ties a sign-in identity to the account.</summary>
public sealed class AuthLinkaccountRequest : Request
{
    public AuthType AuthType { get; set; }
    public string AuthToken { get; set; } = null!;

    /// <summary>Takes the identity over from the account that holds it.</summary>
    public bool Forced { get; set; }
}
