namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the unlocked talent.</summary>
public sealed class TalentUnlockResponse : Response;
