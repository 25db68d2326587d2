namespace Velmora.Engine.Templates;

/// <summary>One key of a map with its value. The location is the key's.</summary>
public sealed record DataEntry(string Key, DataNode Value, SourceLocation Location)
{
    public void Deconstruct(out string key, out DataNode value) => (key, value) = (Key, Value);

    /// <summary>An error that points at this key, for the caller to throw.</summary>
    public ContentException Fault(string message) => new(Location, message);
}
