namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that the push token is recorded.</summary>
public sealed class AuthPushtokenResponse : Response;
