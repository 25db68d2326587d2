namespace Velmora.Client.Net;

/// <summary>The server does not accept the player's token or credentials.</summary>
public sealed class AccessDenied() : NetworkException("Access Denied")
{
    public override bool ReturnToStartScreen => true;

    /// <summary>Whether the game's server said so itself, rather than something on the way to it.</summary>
    public bool IsDefinite { get; init; }
}
