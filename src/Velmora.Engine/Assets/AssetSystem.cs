using System.Text;
using Velmora.Engine.Containers;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Assets;

/// <summary>
/// The game's way to its content. Built-in assets load from the start; the others once the server's catalogue has been
/// read and their bundles downloaded.
/// </summary>
public sealed class AssetSystem : EngineSystem
{
    private readonly BundledContent _content = new();
    private AssetLibrary? _library;
    private BundleFolder? _cache;
    private Catalogue? _catalogue;
    private string _url = "";
    private AssetHandle<Node>? _scene;

    public static AssetSystem Current => Runtime.Current.System<AssetSystem>();

    /// <summary>The packed folder whose built-in bundles are used; <see cref="PackedContent.Find"/> unless set before the first load.</summary>
    public string? PackedFolder { get; set; }

    /// <summary>Where downloads are kept; in the data folder unless set before the catalogue is read.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>Reads the bundles, unless a test sets one with content of its own.</summary>
    public AssetLibrary Library
    {
        get => _library ??= OpenBuiltIn();
        set => _library = value;
    }

    private BundleFolder Cache =>
        _cache ??= new BundleFolder(CacheFolder ?? Path.Combine(Device.Current.DataFolder, "Bundles"));

    /// <inheritdoc cref="AssetLibrary.Hold{T}"/>
    public AssetHandle<T> Load<T>(string key)
        where T : class => Library.Hold<T>(key);

    /// <inheritdoc cref="AssetLibrary.UnloadUnused"/>
    public void UnloadUnused() => Library.UnloadUnused();

    /// <summary>Replaces the scene at once. The key may leave out ".scene".</summary>
    public void LoadScene(string key, Action<Binder>? extraBindings = null) =>
        SceneLoader.Current.Load(HoldScene(key), extraBindings);

    /// <summary>Replaces the scene in the next frame.</summary>
    public async Task LoadSceneAsync(
        string key,
        Action<Binder>? extraBindings = null,
        IProgress<float>? progress = null
    ) => await SceneLoader.Current.LoadAsync(HoldScene(key), extraBindings, progress);

    /// <summary>Reads the catalogue under an address or, failing that, the last one that was downloaded in full.</summary>
    /// <returns>All its keys.</returns>
    /// <exception cref="IOException">There is neither.</exception>
    public async Task<IReadOnlyList<string>> InitializeAsync(string? url)
    {
        // Built-in bundles are mounted first, so that no download can stand in for them.
        _ = Library;
        _url = url?.TrimEnd('/') ?? "";
        var response = await Device.Current.Web.GetAsync($"{_url}/{Catalogue.FileName}");
        var cached = Cache.PathOf(Catalogue.FileName);
        _catalogue =
            (response.IsSuccess ? TryParse(response.Text) : null)
            ?? (File.Exists(cached) ? TryParse(File.ReadAllText(cached)) : null)
            ?? throw new IOException($"The content catalogue could not be fetched. {response.Error}");
        _content.Mount(_catalogue, Cache);

        // Checking a bundle reads and hashes all of it, which would stall the start screen for a frame or more.
        var catalogue = _catalogue;
        var cache = Cache;
        await Workers.Run(() =>
        {
            foreach (var bundle in catalogue.Bundles)
                cache.Find(bundle);
        });
        return [.. _catalogue.Bundles.SelectMany(bundle => bundle.Keys)];
    }

    /// <summary>Reads the remote bundles where the packer left them, for a tool that runs without a server.</summary>
    public void MountPackedRemote()
    {
        _ = Library;
        MountPacked(PackedContent.Remote);
    }

    /// <summary>The bytes of the bundles that hold these keys and are missing or damaged here.</summary>
    public long GetDownloadSize(IEnumerable<string> keys) => Missing(keys).Sum(bundle => bundle.Size);

    public AssetDownload Download(IEnumerable<string> keys) => new(Missing(keys), _url, Cache, KeepCatalogue);

    private static Catalogue? TryParse(string json)
    {
        try
        {
            return Catalogue.Parse(json);
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    private AssetLibrary OpenBuiltIn()
    {
        MountPacked(PackedContent.BuiltIn);
        return new AssetLibrary(_content);
    }

    private void MountPacked(string name)
    {
        var folder = new BundleFolder(Path.Combine(PackedFolder ?? PackedContent.Find(), name));
        _content.Mount(Catalogue.Parse(File.ReadAllText(folder.PathOf(Catalogue.FileName))), folder);
    }

    private Node HoldScene(string key)
    {
        var scene = Load<Node>(Addresses.WithSuffix(key, Addresses.Scene));
        _scene?.Dispose();
        _scene = scene;
        return scene.Asset;
    }

    private List<BundleInfo> Missing(IEnumerable<string> keys)
    {
        var wanted = keys.ToHashSet();
        return
        [
            .. _catalogue?.Bundles.Where(bundle => wanted.Overlaps(bundle.Keys) && Cache.Find(bundle) is null) ?? [],
        ];
    }

    // Until the new set is whole, the old catalogue and its bundles are what an offline start plays with.
    private void KeepCatalogue()
    {
        if (_catalogue is null || _catalogue.Bundles.Any(bundle => Cache.Find(bundle) is null))
            return;
        var (path, json) = (Cache.PathOf(Catalogue.FileName), _catalogue.ToJson());
        if (File.Exists(path) && File.ReadAllText(path) == json)
            return;
        SafeFile.Write(path, Encoding.UTF8.GetBytes(json));
        Cache.KeepOnly(_catalogue);
    }
}
