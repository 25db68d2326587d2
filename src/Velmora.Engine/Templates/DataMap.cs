using System.Collections;

namespace Velmora.Engine.Templates;

/// <summary>Keys with values, in the order in which they were written.</summary>
public sealed class DataMap(SourceLocation location, IReadOnlyList<DataEntry> entries)
    : DataNode(location),
        IReadOnlyCollection<DataEntry>
{
    public int Count => entries.Count;

    /// <summary>The value of a key, or null when the map does not have it.</summary>
    public DataNode? this[string key]
    {
        get
        {
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key == key)
                    return entries[i].Value;
            }
            return null;
        }
    }

    public DataNode Require(string key) => this[key] ?? throw Fault($"'{key}' is missing");

    /// <summary>A copy that lacks the keys which a parser has already dealt with.</summary>
    public DataMap Without(params string[] keys) => new(Location, [.. entries.Where(e => !keys.Contains(e.Key))]);

    public IEnumerator<DataEntry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
