namespace Velmora.Core.NetTypes;

/// <summary>The outcome of a link, with the account that stood in its way.</summary>
public sealed class AccountLinkResultDto
{
    public bool Linked { get; set; }
    public LinkedUserDto? OtherUser { get; set; }
}
