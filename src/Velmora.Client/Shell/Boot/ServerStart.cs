namespace Velmora.Client.Shell.Boot;

/// <summary>
/// The start of the server that the host runs beside the game. Its task ends with null once the server serves, or
/// with the reason, in words fit for the player, why it cannot: then there is nothing to play.
/// </summary>
public sealed record ServerStart(Task<string?> Failure)
{
    /// <summary>For a server that the host does not run, which the game finds out about by calling it.</summary>
    public static readonly ServerStart None = new(Task.FromResult<string?>(null));
}
