using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>The assets of the bundles that the game knows of: the built-in ones, and the remote ones once listed.</summary>
internal sealed class BundledContent : IContentSource
{
    private readonly Dictionary<string, (BundleInfo Info, BundleFolder Folder)> _entries = [];
    private readonly Dictionary<string, string> _atlasFolders = [];

    /// <summary>Makes a catalogue the one that describes a folder. What another folder already has stays its own.</summary>
    public void Mount(Catalogue catalogue, BundleFolder folder)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.Folder == folder)
                _entries.Remove(key);
        }
        foreach (var bundle in catalogue.Bundles)
        {
            foreach (var key in bundle.Keys)
                _entries.TryAdd(key, (bundle, folder));
        }
        foreach (var (spriteFolder, atlas) in catalogue.AtlasFolders)
            _atlasFolders[spriteFolder] = atlas;
    }

    public bool Contains(string address) => _entries.ContainsKey(address);

    public object Open(string address)
    {
        var (info, folder) = _entries[address];
        return folder.Find(info)?.Open(address)
            ?? throw new ContentException(new SourceLocation(address), $"the bundle {info.Name} is missing or damaged");
    }

    public string AtlasOf(string folder) => _atlasFolders.GetValueOrDefault(folder) ?? folder + Addresses.Atlas;
}
