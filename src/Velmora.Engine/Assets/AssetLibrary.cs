using Velmora.Engine.Audio;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>
/// Turns addresses into assets, each built once and kept while something holds it or an asset that needs it. The game,
/// the content check and tests all load through this class, and differ only in its source.
/// </summary>
public sealed class AssetLibrary(IContentSource source)
{
    private readonly Dictionary<string, Entry> _entries = [];
    private readonly HashSet<string> _referred = [];

    /// <summary>The addresses of the assets in memory.</summary>
    public IReadOnlyCollection<string> Loaded => _entries.Keys;

    /// <summary>Every address that a field of a loaded asset has named.</summary>
    public IReadOnlySet<string> Referred => _referred;

    public bool Exists(string address) => source.Contains(address);

    /// <summary>True when the asset at this full address has been built and is still in memory.</summary>
    public bool IsLoaded(string address) => _entries.ContainsKey(address);

    /// <inheritdoc cref="SourceContent.FromText"/>
    public static AssetLibrary FromText(params (string File, string Text)[] files) =>
        new(SourceContent.FromText(files));

    /// <summary>
    /// An asset, a template's root node, or a component of that root. The address may leave out the suffix that the
    /// type implies.
    /// </summary>
    /// <exception cref="ContentException">It is missing, broken or of another type.</exception>
    public T Get<T>(string address)
        where T : class => (T)Find(typeof(T), address, use: null, out _);

    /// <summary>Like <see cref="Get{T}"/>, and keeps the asset and all it needs loaded until the handle is disposed.</summary>
    public AssetHandle<T> Hold<T>(string address)
        where T : class
    {
        var asset = (T)Find(typeof(T), address, use: null, out var entry);
        entry.Holders++;
        return new AssetHandle<T>(asset, () => entry.Holders--);
    }

    /// <summary>Forgets the assets that no handle keeps, directly or through other assets.</summary>
    public void UnloadUnused()
    {
        var kept = new HashSet<Entry>();
        var pending = new Stack<Entry>(_entries.Values.Where(entry => entry.Holders > 0));
        while (pending.TryPop(out var entry))
        {
            if (kept.Add(entry))
                entry.Needs.ForEach(pending.Push);
        }
        foreach (var (address, entry) in _entries)
        {
            if (kept.Contains(entry))
                continue;
            _entries.Remove(address);
            // The host may then free the graphics card's copy at once.
            if (entry.Asset is SpriteAtlas atlas)
                atlas.MarkUnloaded();
            else if (entry.Asset is Texture texture)
                texture.MarkUnloaded();
        }
    }

    /// <summary>Loads what a field of the asset at <paramref name="user"/> names.</summary>
    internal object Refer(string user, Type type, DataNode name)
    {
        _referred.Add(Complete(type, name.AsText()));
        var asset = Find(type, name.AsText(), name.Location, out var entry);
        _entries[user].Needs.Add(entry);
        return asset;
    }

    /// <summary>The key of an asset that a field names without loading it.</summary>
    internal string Mention(DataNode name)
    {
        var written = name.AsText();
        var address = source.Contains(written + Addresses.Template) ? written + Addresses.Template : written;
        _referred.Add(address);
        // Only the files know everything: a built-in template may name what the game has yet to hear of.
        if (source is SourceContent files && !files.Contains(address) && files.Find(address) is null)
            throw name.Fault($"there is no '{written}'");
        return address;
    }

    private static string Complete(Type type, string address) =>
        Addresses.IsTemplate(address)
            ? address
            : Addresses.WithSuffix(address, type == typeof(Texture) ? Addresses.Texture : ContentTypes.SuffixOf(type));

    private object Find(Type type, string written, SourceLocation? use, out Entry entry)
    {
        var address = Complete(type, written);
        var isSprite = type == typeof(Sprite);
        var holder = isSprite ? source.AtlasOf(Addresses.FolderOf(address)) : address;
        if (!source.Contains(holder))
            throw Fault(
                use is not null && Addresses.IsTemplate(address)
                    ? $"there is no node '{written}' and no template '{address}'"
                    : $"there is no '{address}'"
            );

        entry = _entries.GetValueOrDefault(holder) ?? Build(holder);
        if (isSprite)
            return ((SpriteAtlas)entry.Asset).GetSprite(Path.GetFileName(address))
                ?? throw Fault($"there is no sprite '{address}'");
        if (entry.Asset is Node root && type.IsAssignableTo(typeof(Component)))
            return root.GetComponent(type) ?? throw Fault($"the root of '{address}' has no {type.Name}");
        return type.IsInstanceOfType(entry.Asset) ? entry.Asset : throw Fault($"'{address}' is not a {type.Name}");

        ContentException Fault(string message) => new(use ?? new SourceLocation(address), message);
    }

    private Entry Build(string address)
    {
        try
        {
            var (asset, fill) = Create(address, source.Open(address));
            if (asset is Asset named)
                named.Name = Addresses.NameOf(address);
            // It is listed before its fields are read, so that two assets can refer to each other.
            var entry = _entries[address] = new Entry(asset);
            fill?.Invoke();
            return entry;
        }
        catch (ContentException error)
        {
            _entries.Remove(address);
            throw new ContentException(error.Faults) { NamesField = true };
        }
    }

    private (object Asset, Action? Fill) Create(string address, object raw)
    {
        switch (raw)
        {
            case AtlasData atlas:
                return (new SpriteAtlas(address, atlas), null);
            case PackedImage image:
                return (new Texture(image.Width, image.Height, image.DecodeInto) { Repeats = true }, null);
            case PackedSound packed:
                var sound = new Sound { Packed = packed.Samples };
                return (sound, () => Read(sound, address, packed.Recipe));
            case DataNode data when Addresses.IsTemplate(address):
                var builder = new TemplateBuilder(this, address, data.AsMap());
                return (builder.Root, builder.ReadFields);
            case DataNode data:
                var suffix = Path.GetExtension(address);
                var kind =
                    ContentTypes.AssetOfSuffix(suffix) ?? throw data.Fault($"no kind of asset ends in '{suffix}'");
                var (type, fields) = FieldReader.Choose(kind, data);
                var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
                return (asset, () => Read(asset, address, fields));
            default:
                return (new TextAsset((string)raw), null);
        }
    }

    private void Read(Asset asset, string address, DataNode data)
    {
        var faults = new List<ContentFault>();
        FieldReader.Attempt(
            faults,
            asset.GetType().Name,
            data.Location,
            () => asset.Read(data, new FieldReader(this, address))
        );
        if (faults.Count > 0)
            throw new ContentException(faults);
    }

    private sealed class Entry(object asset)
    {
        public object Asset { get; } = asset;
        public List<Entry> Needs { get; } = [];
        public int Holders { get; set; }
    }
}
