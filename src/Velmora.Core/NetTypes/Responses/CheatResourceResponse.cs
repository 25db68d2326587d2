namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the granted reward.</summary>
public sealed class CheatResourceResponse : Response;
