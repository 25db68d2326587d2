namespace Velmora.Core.NetTypes.Responses;

/// <summary>The account found and its credentials; all empty for an unknown identity.</summary>
public sealed class AuthLoadaccountResponse : Response
{
    public string? UserId { get; set; }
    public string? Secret { get; set; }
    public LinkedUserDto? User { get; set; }
}
