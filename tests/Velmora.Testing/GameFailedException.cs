namespace Velmora.Testing;

/// <summary>The game under test did not do what was expected of it.</summary>
public sealed class GameFailedException(string message) : Exception(message);
