namespace Velmora.Core.NetTypes.Responses;

/// <summary>Confirms the skipped mission.</summary>
public sealed class SuperpassSkipResponse : Response;
