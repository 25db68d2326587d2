namespace Velmora.Server.Http;

/// <summary>A posted request, before its body is read as a record.</summary>
/// <param name="Origin">The server's address as the caller knows it.</param>
internal sealed record Call(string Path, string Body, string? AccessToken, string Origin);
