/*
 * Turns the content folder into bundles that the game can load, doing work only where something
 * changed. PackAsync takes a lock file, compares stamps and, if they differ, runs the sheet step
 * beside PackAssets. PackAssets encodes the addresses in parallel through Encode, works out which
 * of them are built in, and has WriteBundles write each of the two parts with its catalogue.
 * Pictures and sounds pass through the shared cache, while faults gather in a bag that is logged
 * once both steps are done. The stamps are saved last, so a run that throws midway is not taken
 * for finished.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using Velmora.Content.Pictures;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Audio.Recipes;
using Velmora.Engine.Platform;
using Velmora.Engine.Templates;

namespace Velmora.Content.Packing;

/// <summary>
/// Packs the content folder into built-in bundles, remote bundles and the sheet archive. A broken file never stops it:
/// the game meets the fault when it asks for that asset, and the check lists it.
/// </summary>
public sealed class Packer(string content, string output, TextWriter log)
{
    // Raise this when pictures or sounds are to be made differently: a change of code alone never makes them again.
    private const string DrawingVersion = "1";

    /// <summary>
    /// Encode's parallel calls record here each entry they ask for, and DeleteUnused removes the
    /// rest, so it must run only after all encoding.
    /// </summary>
    private readonly PackCache _cache = new(Path.Combine(output, "cache"));
    /// <summary>
    /// Filled from several threads at once, by Encode and by the atlas builder.
    /// </summary>
    private readonly ConcurrentBag<ContentFault> _faults = [];

    /// <summary>How many atlases, textures and sounds had to be made.</summary>
    public int Drawn => _cache.Made;

    /// <returns>False when nothing had changed.</returns>
    public async Task<bool> PackAsync()
    {
        // Must come before the lock: opening a file in a missing folder throws an IOException,
        // which WaitForTurnAsync would take for a busy lock and retry for two minutes.
        Directory.CreateDirectory(output);
        using var turn = await WaitForTurnAsync();
        // Made after the lock is held and before anything is packed. A build that had to wait then
        // finds the stamps of the one before it, and a file edited during packing leaves a stamp
        // that no longer matches, so the next run packs again.
        var stamp = new Stamp(
            Path.Combine(output, "content.stamp"),
            [.. Repository.FilesIn(content), .. Repository.FilesIn(AppContext.BaseDirectory, "Velmora.*.dll")]
        );
        // The archive is asked for by itself because a failed bake deletes it while the content
        // stamp is still saved. Its absence makes the next run try again and report the fault
        // again.
        if (
            stamp.IsCurrent
            && StampBundles().IsCurrent
            && File.Exists(Path.Combine(output, PackedContent.SheetArchive))
        )
            return false;

        // Runs on another thread while PackAssets keeps this one busy; the log is read out only
        // after both have ended.
        var sheets = Task.Run(() => SheetPacker.PackAsync(Path.Combine(content, "sheets"), output, log));
        PackAssets(SourceContent.FromFolder(content));
        await sheets;
        foreach (var fault in _faults.Distinct())
            log.WriteLine($"Left out: {fault}");
        stamp.Save();
        // A stamp takes its list of files when it is constructed, so this has to be a new one,
        // made after the bundles were written.
        StampBundles().Save();
        log.WriteLine($"Packed the content; atlases, textures and sounds made: {Drawn}.");
        return true;
    }

    /// <summary>Built-in files and all that they need, since the start scene runs before anything is downloaded.</summary>
    private static HashSet<string> BuiltInAddresses(SourceContent source)
    {
        // One library serves all built-in files, so that Loaded ends up holding everything they
        // pulled in, directly or through one another.
        var library = new AssetLibrary(source);
        var addresses = new HashSet<string>();
        foreach (var file in source.Files.Where(file => file.IsBuiltIn))
        {
            // A sprite has no entry of its own in a bundle. What has to be built in is the atlas
            // of its folder.
            var address = file.IsSprite ? source.AtlasOf(Addresses.FolderOf(file.Address)) : file.Address;
            addresses.Add(address);
            try
            {
                library.Get<object>(address);
            }
            catch (ContentException)
            {
                // What it named is built in all the same, so that the game reports the true fault.
                addresses.UnionWith(library.Referred);
            }
        }
        addresses.UnionWith(library.Loaded);
        return addresses;
    }

    // Data changes far more often than art, and should not bring it down the line again.
    private static string BundleNameOf(string address)
    {
        // The first folder names the bundle, and the extension picks its half: a texture at
        // "ui/shop/buy" goes into "ui art", other data beside it into "ui data". An address with
        // no slash gives its own name.
        var top = address.Contains('/') ? address[..address.IndexOf('/')] : Addresses.NameOf(address);
        return Path.GetExtension(address) is Addresses.Atlas or Addresses.Texture or Sound.Suffix
            ? $"{top} art"
            : $"{top} data";
    }

    /// <summary>What was written is watched too, so that a bundle that has been lost or damaged since is made again.</summary>
    private Stamp StampBundles() =>
        new(
            Path.Combine(output, "bundles.stamp"),
            [
                .. Repository.FilesIn(Path.Combine(output, PackedContent.BuiltIn)),
                .. Repository.FilesIn(Path.Combine(output, PackedContent.Remote)),
            ]
        );

    private void PackAssets(SourceContent source)
    {
        var entries = new ConcurrentDictionary<string, byte[]>();
        // Sprites are left out here because they are packed inside their atlases. Union also drops
        // an address that occurs twice.
        var addresses = source
            .Atlases.Select(atlas => atlas.Key)
            .Union(source.Files.Where(file => !file.IsSprite).Select(file => file.Address));
        Parallel.ForEach(
            addresses,
            address =>
            {
                // Null stands for an abstract asset, which gets no entry. A broken one does get an
                // entry, holding its fault.
                if (Encode(source, address) is { } bytes)
                    entries[address] = bytes;
            }
        );

        var isBuiltIn = BuiltInAddresses(source).Contains;
        // The dictionary has no dependable order after parallel writes. Sorting by ordinal key
        // gives the same bundle bytes, and so the same hashes, for the same content.
        var ordered = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        WriteBundles(PackedContent.BuiltIn, ordered.Where(entry => isBuiltIn(entry.Key)), source);
        WriteBundles(PackedContent.Remote, ordered.Where(entry => !isBuiltIn(entry.Key)), source);
        _cache.DeleteUnused();
    }

    /// <summary>
    /// Picks the way to encode by what the address is, and turns a ContentException into data: the
    /// first fault is logged later and also packed in the asset's place. Other exceptions are not
    /// caught and stop the packing.
    /// </summary>
    private byte[]? Encode(SourceContent source, string address)
    {
        try
        {
            // A sprite that cannot be drawn does not throw here. The builder adds its fault to the
            // bag and makes the atlas from the others.
            if (source.Atlases.Contains(address))
                return Draw(source.Atlases[address], () => AtlasBuilder.Build(source.Atlases[address], _faults));
            if (source.Find(address) is { IsTexture: true } texture)
                return Draw([texture], () => DrawTexture(texture));
            if (source.IsAbstract(address))
                return null;
            return Path.GetExtension(address) == Sound.Suffix
                ? Synthesise(source, address)
                : Bundle.Encode(source.Open(address));
        }
        catch (ContentException error)
        {
            _faults.Add(error.Faults[0]);
            return Bundle.Encode(error.Faults[0]);
        }
    }

    /// <summary>
    /// The key is made of the bundle format, the drawing version and the address and text of each
    /// file, so renaming or editing one sprite redraws its whole atlas. The draw function runs only
    /// when the cache has no such entry.
    /// </summary>
    private byte[] Draw(IEnumerable<ContentFile> files, Func<object> draw) =>
        _cache.Get(
            [$"{Bundle.Format}.{DrawingVersion}", .. files.Select(file => file.Address + file.ReadText())],
            () => Bundle.Encode(draw())
        );

    private byte[] Synthesise(SourceContent source, string address)
    {
        // The key holds the opened recipe in encoded form, as Base64 because keys are built from
        // strings.
        var recipe = (DataNode)source.Open(address);
        return _cache.Get(
            [$"{Bundle.Format}.{DrawingVersion}", Convert.ToBase64String(DataCodec.Encode(recipe))],
            () =>
            {
                // Rendering happens only on a cache miss. Each call loads through a library of its
                // own, as several sounds may be made at once.
                var samples = Synthesiser.Render(new AssetLibrary(source).Get<Sound>(address));
                return Bundle.Encode(new PackedSound(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), recipe));
            }
        );
    }

    private static PackedImage DrawTexture(ContentFile file)
    {
        // A texture that states no scale is drawn at one pixel per unit; small sprites in an atlas
        // are doubled instead.
        var (sprite, scale) = SvgHeader.Read(file);
        using var bitmap = SvgPicture.Draw(file, sprite, scale ?? 1);
        return bitmap.Pack();
    }

    private void WriteBundles(string part, IEnumerable<KeyValuePair<string, byte[]>> entries, SourceContent source)
    {
        var folder = Path.Combine(output, part);
        var bundles = new List<BundleInfo>();
        // Entries arrive sorted, so both the bundles and the addresses within them keep a fixed
        // order. With no entries at all, an empty catalogue is still written and old bundles are
        // removed.
        foreach (var group in entries.GroupBy(entry => BundleNameOf(entry.Key)))
        {
            var bytes = Bundle.Join([.. group]);
            bundles.Add(
                new BundleInfo(group.Key, Bundle.HashOf(bytes), bytes.Length, [.. group.Select(entry => entry.Key)])
            );
            WriteIfChanged(Path.Combine(folder, bundles[^1].FileName), bytes);
        }

        var catalogue = new Catalogue(Bundle.Format, bundles, source.AtlasFolders);
        WriteIfChanged(Path.Combine(folder, Catalogue.FileName), Encoding.UTF8.GetBytes(catalogue.ToJson()));
        // Old bundles go last, once the catalogue on disk no longer lists them.
        var current = bundles.Select(bundle => Path.Combine(folder, bundle.FileName));
        foreach (var stale in Repository.FilesIn(folder, "*" + BundleInfo.Extension).Except(current))
            File.Delete(stale);
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        // An untouched file keeps its write time, which is part of what the bundle stamp compares.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            SafeFile.Write(path, bytes);
    }

    // Two builds of one checkout may reach the packer together.
    private async Task<FileStream> WaitForTurnAsync()
    {
        // The open handle is the lock, not the file, which stays behind: disposing the stream lets
        // the next build in. After 1200 waits of 100 ms, about two minutes, the IOException goes
        // to the caller.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return File.Open(
                    Path.Combine(output, "pack.lock"),
                    FileMode.OpenOrCreate,
                    FileAccess.Write,
                    FileShare.None
                );
            }
            catch (IOException) when (attempt < 1200)
            {
                await Task.Delay(100);
            }
        }
    }
}
