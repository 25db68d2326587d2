namespace Velmora.Core.Data.Tables;

/// <summary>The sheets could not be loaded or imported.</summary>
public sealed class SheetLoadException(string message, SourceLine? place = null, Exception? cause = null)
    : Exception(message, cause)
{
    public SheetFault Fault { get; } = new(place, message);
}
