namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms that ended seasons are settled.</summary>
public sealed class SuperpassMailResponse : Response;
