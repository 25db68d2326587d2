/*
 * Works out the value that results when one piece of content overrides another, calling itself for
 * each key that both maps have. The inputs stay as they were. Merged maps and entries take the
 * location of the overriding side, while entries that were only inherited keep their own.
 */
namespace Velmora.Engine.Templates;

/// <summary>Lays one value over another: maps merge key by key, and everything else is replaced.</summary>
internal static class DataMerge
{
    public static DataNode Merge(DataNode? under, DataNode over)
    {
        if (over is not DataMap map)
            return over;
        var entries = under is DataMap inherited && !ChangesType(inherited, map) ? inherited.ToList() : [];
        var inheritedCount = entries.Count;
        foreach (var entry in map)
        {
            // With tags: [a, b] below and tags+: [c] above, the result is tags: [a, b, c]. Without
            // a list below, the + is dropped and the new list stands alone.
            var appends = entry.Key.EndsWith('+') && entry.Value is DataList;
            var key = appends ? entry.Key[..^1] : entry.Key;
            // Only inherited entries are searched, so two keys that the upper map adds are not
            // merged with each other.
            var index = entries.FindIndex(
                0,
                inheritedCount,
                e => e.Key.Equals(key, StringComparison.OrdinalIgnoreCase)
            );
            var old = index < 0 ? null : entries[index].Value;
            var value =
                appends && old is DataList first
                    ? new DataList(entry.Value.Location, [.. first, .. entry.Value.AsList()])
                    : Merge(old, entry.Value);
            var merged = new DataEntry(key, value, entry.Location);
            if (index < 0)
                entries.Add(merged);
            else
                entries[index] = merged;
        }
        return new DataMap(map.Location, entries);
    }

    // The fields of one subclass mean nothing to another.
    private static bool ChangesType(DataMap under, DataMap over) =>
        under["type"] is DataScalar old && over["type"] is DataScalar now && old.Text != now.Text;
}
