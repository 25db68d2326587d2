namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the level given to the building.</summary>
public sealed class CheatBuildingResponse : Response;
