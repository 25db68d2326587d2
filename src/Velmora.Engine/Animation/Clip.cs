/*
 * Reads a clip's map into tracks, timed events and a length, whether the map is a file or the keys
 * left over from a controller's state. The ease is settled first, because each track is read with
 * it, and the length last, because it may be measured from the tracks and events. A clip that is
 * never read has no tracks and a length of 0.
 */
using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Templates;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Animation;

/// <summary>Keyed tracks and events. It is a file of its own, or written straight into a controller's state.</summary>
[AssetKind(".clip")]
public sealed class Clip : Asset
{
    internal static readonly string[] Keys = ["length", "loop", "ease", "tracks", "events"];

    /// <summary>In seconds: as written, or else up to its last key or event.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private set; }

    internal Track[] Tracks { get; private set; } = [];

    internal ClipEvent[] Events { get; private set; } = [];

    public override void Read(DataNode data, FieldReader reader)
    {
        var map = data.AsMap();
        if (map.Without(Keys).FirstOrDefault() is { } unknown)
            throw unknown.Fault($"a clip has no '{unknown.Key}'");

        var ease = map["ease"] is { } named ? reader.Read<Ease>(named) : Ease.InOutSine;
        Loops = map["loop"] is { } loop && reader.Read<bool>(loop);
        Tracks =
        [
            .. map.EntriesOf("tracks").Where(entry => !entry.Value.IsNull).Select(entry => ReadTrack(entry, ease)),
        ];
        // The sort is stable, so calls at the same time keep the order in which they were written.
        Events = [.. map.EntriesOf("events").SelectMany(entry => ReadEvents(entry, reader)).OrderBy(each => each.Time)];
        // With no length written, keys up to 0.5 and an event at 0.8 give 0.8. An empty clip gets
        // 0 through DefaultIfEmpty, where Max alone would throw.
        Length = map["length"] is { } length
            ? reader.Read<float>(length)
            : Tracks.Select(track => track.Keys.Length).Concat(Events.Select(each => each.Time)).DefaultIfEmpty().Max();
    }

    private static Track ReadTrack(DataEntry entry, Ease ease)
    {
        // A path such as 'arm.scale' is padded with ones, since 1 is the scale that changes
        // nothing.
        var padding = entry.Key.EndsWith("scale", StringComparison.OrdinalIgnoreCase) ? Vector4.One : Vector4.Zero;
        return new Track(entry.Key, Keyframes.Read(entry.Value, ease, padding));
    }

    private static IEnumerable<ClipEvent> ReadEvents(DataEntry entry, FieldReader reader)
    {
        // The entry's key is the time, wrapped as a scalar so that the reader can parse it like
        // any other number.
        var time = reader.Read<float>(new DataScalar(entry.Location, entry.Key));
        foreach (var call in entry.Value as IEnumerable<DataNode> ?? [entry.Value])
        {
            // Cut at the first space only: 'Say hello there' calls Say with 'hello there'. 'Say'
            // alone leaves the argument null, and ClipEvent then looks for a method without
            // parameters.
            var words = call.AsText().Split(' ', 2, StringSplitOptions.TrimEntries);
            yield return new ClipEvent(time, words[0], words.ElementAtOrDefault(1));
        }
    }
}
