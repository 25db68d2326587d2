namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the added progress.</summary>
public sealed class CheatScoreResponse : Response;
