namespace Velmora.Core.NetTypes;

/// <summary>The base of every request body.</summary>
public abstract class Request;
