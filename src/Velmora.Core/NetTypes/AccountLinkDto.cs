namespace Velmora.Core.NetTypes;

/// <summary>A kind of identity that the account is tied to.</summary>
public sealed class AccountLinkDto
{
    public AuthType AuthType { get; set; }
}
