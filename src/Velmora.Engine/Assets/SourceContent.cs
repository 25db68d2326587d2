using System.Collections.Concurrent;
using System.Xml.Linq;
using Velmora.Engine.Maths;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>
/// Content as it is written, for the packer, the check and tests. Its sprites have their sizes but no pixels.
/// It may be read from several threads.
/// </summary>
public sealed class SourceContent : IContentSource
{
    private const string ThemeFile = "theme.yaml";

    private readonly SortedDictionary<string, ContentFile> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _atlasFolders = [];
    private readonly ConcurrentDictionary<string, DataNode> _documents = new();
    private readonly ConcurrentDictionary<string, IReadOnlySet<string>> _bases = new();
    private readonly Dictionary<string, HashSet<string>> _drawingBases = [];
    private readonly Dictionary<string, ContentFile> _drawings;
    private readonly List<ContentFault> _faults = [];
    private readonly DataMap _theme = new(default, []);

    private SourceContent(IEnumerable<ContentFile> files)
    {
        foreach (var file in files)
        {
            if (file.Address == ContentFile.AddressOf(ThemeFile))
                _theme = Attempt(() => YamlReader.Parse(file.ReadText(), file.Path).AsMap()) ?? _theme;
            else if (!_files.TryAdd(file.Address, file))
                _faults.Add(new(file.Location, $"has the same address as {_files[file.Address].Path}"));
        }
        _drawings = Files.Where(file => file.IsSvg).ToDictionary(file => file.Address);
        ExpandDrawings();
        foreach (var atlas in Files.Where(file => file.Address.EndsWith(Addresses.Atlas, StringComparison.Ordinal)))
        {
            var folders = Attempt(() =>
                Document(atlas.Address)!.AsMap().Require("folders").AsList().Select(f => f.AsText()).ToList()
            );
            foreach (var folder in folders ?? [])
                _atlasFolders[folder] = atlas.Address;
        }
        Atlases = Files.Where(file => file.IsSprite).ToLookup(file => AtlasOf(Addresses.FolderOf(file.Address)));
    }

    public IEnumerable<ContentFile> Files => _files.Values;

    /// <summary>The sprite files of each atlas address.</summary>
    public ILookup<string, ContentFile> Atlases { get; }

    /// <summary>The folders whose sprites go into an atlas of another name.</summary>
    public IReadOnlyDictionary<string, string> AtlasFolders => _atlasFolders;

    /// <summary>Faults that belong to no single asset, such as those of the theme.</summary>
    public IReadOnlyList<ContentFault> Faults => _faults;

    /// <summary>Reads a folder that holds assets/, builtin/ and the theme.</summary>
    public static SourceContent FromFolder(string folder)
    {
        var theme = Path.Combine(folder, ThemeFile);
        return new SourceContent([
            .. In("builtin"),
            .. In("assets"),
            .. File.Exists(theme) ? [Describe(folder, theme)] : Array.Empty<ContentFile>(),
        ]);

        IEnumerable<ContentFile> In(string part)
        {
            var root = Path.Combine(folder, part);
            var visible = new EnumerationOptions { RecurseSubdirectories = true };
            var paths = Directory.Exists(root) ? Directory.GetFiles(root, "*", visible) : [];
            return paths.Select(path => Describe(root, path) with { IsBuiltIn = part == "builtin" });
        }

        ContentFile Describe(string root, string path) =>
            new(
                Relative(Path.Combine(folder, ".."), path),
                ContentFile.AddressOf(Relative(root, path)),
                false,
                () => File.ReadAllText(path)
            );

        static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
    }

    /// <summary>Content from texts, each with its file name, such as "UI/Box.prefab.yaml" or "theme.yaml".</summary>
    public static SourceContent FromText(params (string File, string Text)[] files) =>
        new(files.Select(file => new ContentFile(file.File, ContentFile.AddressOf(file.File), false, () => file.Text)));

    public ContentFile? Find(string address) => _files.GetValueOrDefault(address);

    public bool Contains(string address) => Atlases.Contains(address) || Find(address) is { IsSprite: false };

    public string AtlasOf(string folder) => _atlasFolders.GetValueOrDefault(folder) ?? folder + Addresses.Atlas;

    /// <summary>Whether a file says <c>abstract: true</c>, and so serves only as a base.</summary>
    public bool IsAbstract(string address) =>
        (Document(address) as DataMap)?["abstract"] is DataScalar { Text: "true" };

    /// <summary>The files that went into an asset which has been opened.</summary>
    public IEnumerable<string> BasesOf(string address) =>
        _drawingBases.GetValueOrDefault(address) ?? _bases.GetValueOrDefault(address) ?? Enumerable.Empty<string>();

    /// <summary>A drawing, from anywhere, as one whole picture with its bases and variables applied.</summary>
    public ContentFile Compose(ContentFile drawing) =>
        SvgComposer.IsNeededFor(drawing.ReadText())
            ? drawing with
            {
                ReadText = new SvgComposer(_drawings.GetValueOrDefault).Compose(drawing).ToString,
            }
            : drawing;

    public object Open(string address)
    {
        if (address.EndsWith(Addresses.Atlas, StringComparison.Ordinal))
            return new AtlasData(
                [new PackedImage(1, 1)],
                [.. Atlases[address].Select(BlankSprite).OfType<SpriteData>()]
            );
        var file = _files[address];
        if (file.IsTexture && SvgHeader.Read(file).Sprite.Size is var size)
            return new PackedImage((int)size.X, (int)size.Y);
        if (!file.IsYaml)
            return file.ReadText();

        var composer = new Composer(Document, _theme);
        _bases[address] = composer.Bases;
        return composer.Compose(address, Document(address)!);
    }

    /// <summary>Puts finished files in the place of drawings that have a base, use variables or are skins.</summary>
    private void ExpandDrawings()
    {
        foreach (var file in _drawings.Values)
        {
            var isSkin = file.Address.EndsWith(Addresses.Skin, StringComparison.Ordinal);
            if (!isSkin && !SvgComposer.IsNeededFor(file.ReadText()))
                continue;

            var composer = new SvgComposer(_drawings.GetValueOrDefault);
            _drawingBases[file.Address] = composer.Bases;
            _files.Remove(file.Address);
            foreach (var finished in Attempt(() => Finish(file, composer.Compose(file), isSkin)) ?? [])
                _files[finished.Address] = finished;
        }

        static List<ContentFile> Finish(ContentFile file, XElement drawing, bool isSkin) =>
            isSkin ? SkinCutter.Cut(file, drawing) : [file with { ReadText = drawing.ToString }];
    }

    private DataNode? Document(string address) =>
        Find(address) is { IsYaml: true } file
            ? _documents.GetOrAdd(address, _ => YamlReader.Parse(file.ReadText(), file.Path))
            : null;

    private static SpriteData? BlankSprite(ContentFile file)
    {
        try
        {
            return SvgHeader.Read(file).Sprite with { Pixels = new Rect(0, 0, 1, 1) };
        }
        catch (ContentException)
        {
            // One broken picture must not take its whole atlas with it; the check reports it.
            return null;
        }
    }

    private T? Attempt<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException error)
        {
            _faults.AddRange(error.Faults);
            return null;
        }
    }
}
