namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that the season starts over.</summary>
public sealed class CheatRemovesuperpassResponse : Response;
