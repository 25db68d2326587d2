namespace Velmora.Client.Net;

/// <summary>The server refused the call or failed in it.</summary>
public sealed class ServerError(string text, string? message = null) : NetworkException(text, message)
{
    /// <summary>The server itself judged the request invalid, so sending it again cannot help.</summary>
    public bool IsDefinite { get; init; }
}
