namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the moved production times.</summary>
public sealed class CheatTimerResponse : Response;
