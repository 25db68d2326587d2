namespace Velmora.Core.NetTypes.Requests;

/// <summary>Opens the conversation with the server.</summary>
public sealed class AuthHelloRequest : Request
{
    public string? ClientVersion { get; set; }
}
