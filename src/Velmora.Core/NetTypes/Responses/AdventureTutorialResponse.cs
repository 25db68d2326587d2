namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that the tutorial is recorded.</summary>
public sealed class AdventureTutorialResponse : Response;
