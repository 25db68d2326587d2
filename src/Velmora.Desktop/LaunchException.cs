namespace Velmora.Desktop;

/// <summary>The game cannot start, for a reason that its message tells the player in one sentence.</summary>
internal sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static LaunchException Unwritable(string folder, Exception cause) =>
        new($"Velmora cannot write to the folder {folder}; choose another with --data-dir.", cause);
}
