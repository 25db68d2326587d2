namespace Velmora.Core.NetTypes.Requests;

/// <summary>Has the unclaimed rewards of ended seasons sent by mail.</summary>
public sealed class SuperpassMailRequest : Request;
