using System.Collections.Concurrent;

namespace Velmora.Engine.Assets;

/// <summary>A folder of bundle files, none of which is believed before its hash has been checked.</summary>
internal sealed class BundleFolder(string path)
{
    // Bundles are immutable and named by their content, so every runtime of the process can share what was decoded.
    private static readonly ConcurrentDictionary<string, Bundle> Parsed = new();

    // A worker checks the cached bundles while the main thread may already open one.
    private readonly ConcurrentDictionary<string, Bundle> _verified = new();

    public string PathOf(string fileName) => Path.Combine(path, fileName);

    /// <summary>The bundle, or null when its file is missing or damaged.</summary>
    public Bundle? Find(BundleInfo info) =>
        _verified.GetValueOrDefault(info.Hash) ?? Verify(info, PathOf(info.FileName));

    /// <summary>Moves a downloaded file into place when it is what the catalogue promised, and deletes it otherwise.</summary>
    public bool Accept(BundleInfo info, string download)
    {
        var isSound = Verify(info, download) is not null;
        if (isSound)
            File.Move(download, PathOf(info.FileName), overwrite: true);
        else
            File.Delete(download);
        return isSound;
    }

    /// <summary>Deletes the bundles of earlier catalogues, and what interrupted downloads left behind.</summary>
    public void KeepOnly(Catalogue catalogue)
    {
        var wanted = catalogue.Bundles.Select(bundle => PathOf(bundle.FileName));
        foreach (var file in Directory.GetFiles(path, $"*{BundleInfo.Extension}*").Except(wanted))
            File.Delete(file);
    }

    private Bundle? Verify(BundleInfo info, string file)
    {
        if (!File.Exists(file))
            return null;
        var bytes = File.ReadAllBytes(file);
        if (Bundle.HashOf(bytes) != info.Hash)
            return null;
        return _verified[info.Hash] = Parsed.GetOrAdd(info.Hash, _ => new Bundle(bytes));
    }
}
