namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new level of the building.</summary>
public sealed class BuildingUpgradeResponse : Response;
