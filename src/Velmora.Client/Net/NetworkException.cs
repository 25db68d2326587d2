namespace Velmora.Client.Net;

/// <summary>A failed server call. The player has been told by the time a caller sees it.</summary>
public class NetworkException(string text, string? message = null) : Exception(message ?? text)
{
    /// <summary>What the alert shows: a text key, or a plain text.</summary>
    public string Text { get; } = text;

    /// <summary>The game cannot go on as it is, and starts again once the alert is closed.</summary>
    public virtual bool ReturnToStartScreen => false;
}
