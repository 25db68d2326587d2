namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks for the overall ranking.</summary>
public sealed class RankingTotalRequest : Request;
