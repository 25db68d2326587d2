namespace Velmora.Core.NetTypes.Requests;

/// <summary>Tells the server where to send notifications.</summary>
public sealed class AuthPushtokenRequest : Request
{
    public string? PushToken { get; set; }
}
