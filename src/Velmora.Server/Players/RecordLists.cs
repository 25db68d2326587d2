namespace Velmora.Server.Players;

/// <summary>Lookups in the short lists of a player's records.</summary>
internal static class RecordLists
{
    public static T FindOrAdd<T>(this List<T> records, Predicate<T> match, Func<T> create)
        where T : class
    {
        if (records.Find(match) is { } found)
            return found;
        records.Add(create());
        return records[^1];
    }
}
