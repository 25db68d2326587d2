namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the level given to the cat.</summary>
public sealed class CheatLevelResponse : Response;
