namespace Velmora.Desktop;

/// <summary>The game cannot start, for a reason that its message tells the player in one sentence.</summary>
internal sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
