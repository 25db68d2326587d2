using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Content.Checking.Rules;
using Velmora.Content.Checking.Sheets;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;
using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking;

/// <summary>All content, loaded with the game's own loaders, for the rules to look at.</summary>
public sealed class ContentCheck
{
    private readonly Repository _repository;
    private readonly List<ContentFault> _loadFaults = [];
    private readonly Dictionary<ContentFile, object> _assets = [];

    private ContentCheck(Repository repository)
    {
        _repository = repository;
        Source = SourceContent.FromFolder(repository.Content);
        Library = new AssetLibrary(Source);
        InCode = Collect(Repository.FilesIn(repository.Code, "*.cs"), Mentions.InCode);
        InData = Collect(
            Repository.FilesIn(repository.Content).Where(path => Path.GetExtension(path) != ".svg"),
            Mentions.InData
        );
    }

    public SourceContent Source { get; }
    public AssetLibrary Library { get; }
    public SheetContainer Sheets { get; } = new(NullLogger.Instance);

    /// <summary>The string literals of the game's code.</summary>
    public IReadOnlyList<Mention> InCode { get; }

    /// <summary>The words of the sheets and of every asset that is text.</summary>
    public IReadOnlyList<Mention> InData { get; }

    public static async Task<ContentCheck> OpenAsync(Repository repository)
    {
        var check = new ContentCheck(repository);
        check.LoadAssets();
        await check.LoadSheetsAsync();
        return check;
    }

    /// <summary>The assets of a type that loaded; <see cref="Node"/> gives the templates and scenes.</summary>
    public IEnumerable<(ContentFile File, T Asset)> Assets<T>() =>
        _assets.Where(pair => pair.Value is T).Select(pair => (pair.Key, (T)pair.Value));

    /// <summary>The components of a type in all templates and scenes that loaded.</summary>
    public IEnumerable<(ContentFile File, T Component)> Components<T>()
        where T : class =>
        from template in Assets<Node>()
        from component in template.Asset.GetComponentsInChildren<T>(includeInactive: true)
        select (template.File, component);

    /// <summary>Whether there is an asset or a sprite at this exact address.</summary>
    public bool Exists(string address) => Source.Contains(address) || Source.Find(address) is not null;

    /// <summary>A fault at a line of a sheet.</summary>
    public ContentFault Fault(SourceLine? line, string message) =>
        new(line is { } at ? new(_repository.Relative(at.File), at.Line) : new("content/sheets"), message);

    /// <param name="allowUnused">
    /// For work in progress: lets pass files that nothing names, rows that name no file, and languages not yet begun.
    /// </param>
    public IReadOnlyList<ContentFault> Run(bool allowUnused = false)
    {
        var rules = typeof(ContentRule)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentRule)) && !type.IsAbstract)
            .Select(type => (ContentRule)Activator.CreateInstance(type)!)
            .Where(rule =>
                (Sheets.IsLoaded || !rule.NeedsSheets)
                && !(allowUnused && rule is UnusedFileRule or SheetAssetRule or LanguageRule)
            );
        return
        [
            .. _loadFaults
                .Concat(rules.SelectMany(rule => rule.Check(this)))
                .Distinct()
                .OrderBy(fault => fault.Location.File, StringComparer.Ordinal)
                .ThenBy(fault => fault.Location.Line),
        ];
    }

    private List<Mention> Collect(IEnumerable<string> paths, Func<string, string, IEnumerable<Mention>> find) =>
        [.. paths.SelectMany(path => find(_repository.Relative(path), File.ReadAllText(path)))];

    private void LoadAssets()
    {
        _loadFaults.AddRange(Source.Faults);
        foreach (var file in Source.Files.Where(file => !file.IsSvg))
        {
            try
            {
                // A file that is only a base is judged through the files built on it.
                if (!Source.IsAbstract(file.Address))
                    _assets[file] = Library.Get<object>(file.Address);
            }
            catch (ContentException error)
            {
                _loadFaults.AddRange(error.Faults.Select(fault => InUser(fault, file)));
            }
        }
    }

    // A fault in a base may show only in some of the files built on it.
    private ContentFault InUser(ContentFault fault, ContentFile user) =>
        Source.BasesOf(user.Address).Any(address => Source.Find(address)!.Path == fault.Location.File)
        && _loadFaults.All(known => known.Location != fault.Location)
            ? fault with
            {
                Message = $"{fault.Message} (as used by {user.Address})",
            }
            : _loadFaults.Find(known =>
                known.Location == fault.Location && known.Message.StartsWith(fault.Message, StringComparison.Ordinal)
            ) ?? fault;

    private async Task LoadSheetsAsync()
    {
        try
        {
            await Sheets.Bake(new CsvSheetImporter(Path.Combine(_repository.Content, "sheets")));
        }
        catch (SheetLoadException error)
        {
            _loadFaults.Add(Fault(error.Fault.Source, error.Fault.Message));
        }
        _loadFaults.AddRange(Sheets.Faults.Select(fault => Fault(fault.Source, fault.Message)));
    }
}
