namespace Velmora.Core.NetTypes;

/// <summary>One operation of the game server, with the records that it takes and gives.</summary>
/// <param name="Path">What is appended to the server's address.</param>
/// <param name="Auth">The call carries the access token.</param>
/// <param name="AcceptOffline">The client goes on by itself when the server cannot be reached.</param>
public sealed record Endpoint<TRequest, TResponse>(string Path, bool Auth = true, bool AcceptOffline = false)
    where TRequest : Request
    where TResponse : Response;
