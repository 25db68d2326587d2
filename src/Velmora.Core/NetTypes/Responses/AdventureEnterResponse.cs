namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that the run has begun.</summary>
public sealed class AdventureEnterResponse : Response;
