using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>Reads the sections of a clip or controller that may be left out.</summary>
internal static class OptionalEntries
{
    public static IEnumerable<DataEntry> EntriesOf(this DataMap map, string key) =>
        map[key]?.AsMap() ?? Enumerable.Empty<DataEntry>();
}
