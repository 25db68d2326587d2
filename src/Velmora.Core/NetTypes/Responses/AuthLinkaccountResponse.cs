namespace Velmora.Core.NetTypes.Responses;

/// <summary>Whether the identity could be tied to the account.</summary>
public sealed class AuthLinkaccountResponse : Response
{
    public AccountLinkResultDto AccountLinkResultDto { get; set; } = null!;
}
