namespace Velmora.Core.NetTypes.Responses;

/// <summary>The mails in the mailbox.</summary>
public sealed class MailIndexResponse : Response
{
    public List<MailDto> Mails { get; set; } = null!;
}
