namespace Velmora.Client.Net;

/// <summary>No answer came to a call that needs one.</summary>
public sealed class FailedToReach(string text, string? message = null) : NetworkException(text, message);
