namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new deck.</summary>
public sealed class CatAssignResponse : Response;
