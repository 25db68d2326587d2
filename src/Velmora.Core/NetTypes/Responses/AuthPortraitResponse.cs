namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new portrait.</summary>
public sealed class AuthPortraitResponse : Response;
