namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new level of the talent.</summary>
public sealed class TalentUpgradeResponse : Response;
