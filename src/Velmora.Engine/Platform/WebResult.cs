namespace Velmora.Engine.Platform;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    Success,

    /// <summary>No whole answer came: nobody listened, the line broke or the time ran out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status that is not a success.</summary>
    StatusError,
}
