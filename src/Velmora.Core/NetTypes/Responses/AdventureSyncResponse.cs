namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms an upload; its change set lets the client drop what was pending.</summary>
public sealed class AdventureSyncResponse : Response
{
    public string? AccessToken { get; set; }
}
