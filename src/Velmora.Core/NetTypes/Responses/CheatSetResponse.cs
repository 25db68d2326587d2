namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new balance.</summary>
public sealed class CheatSetResponse : Response;
