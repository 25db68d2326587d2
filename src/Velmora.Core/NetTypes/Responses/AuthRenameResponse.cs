namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the new name.</summary>
public sealed class AuthRenameResponse : Response;
