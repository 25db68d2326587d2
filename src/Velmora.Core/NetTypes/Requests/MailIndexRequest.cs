namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks for the mailbox.</summary>
public sealed class MailIndexRequest : Request;
