namespace Velmora.Server;

/// <summary>The server could not start. The message is one sentence, fit to show to the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
