namespace Velmora.Core.NetTypes.Requests;

/// <summary>Takes the gifts out of mails.</summary>
public sealed class MailReceiveRequest : Request
{
    public List<long> MailIds { get; set; } = null!;
}
