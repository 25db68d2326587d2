using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Text;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Storage;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>All of the game's design data. Empty until <see cref="Load"/> or <see cref="Bake"/> has finished.</summary>
public sealed class SheetContainer
{
    private const string Extension = ".sc";

    private readonly ILogger _logger;

    public SheetContainer(ILogger logger)
    {
        _logger = logger;
        var sheets = new List<Sheet>();
        foreach (var property in typeof(SheetContainer).GetProperties().OrderBy(property => property.MetadataToken))
        {
            if (property.GetValue(this) is Sheet sheet)
            {
                sheet.Name = property.Name;
                sheets.Add(sheet);
            }
        }
        All = sheets;
    }

    public ConstantSheet Constants { get; } = new();
    public CostSheet Costs { get; } = new();
    public RewardSheet Rewards { get; } = new();
    public FloatCurveSheet FloatCurves { get; } = new();
    public LocalizationSheet Localization { get; } = new();
    public ProfanitySheet Profanity { get; } = new();
    public EventSheet Events { get; } = new();
    public PurchaseSheet Purchase { get; } = new();
    public GlobalMailSheet GlobalMails { get; } = new();
    public DailyRewardSheet DailyRewards { get; } = new();
    public CatSheet Cats { get; } = new();
    public CatTeamPresetsSheet CatTeamPresets { get; } = new();
    public CatUpgradeSheet CatUpgrades { get; } = new();
    public CatRaritySheet CatRarity { get; } = new();
    public TalentSetSheet TalentSets { get; } = new();
    public TalentSheet Talents { get; } = new();
    public TalentUnlockSheet TalentUnlocks { get; } = new();
    public CurrencySheet Currencies { get; } = new();
    public BuildingSheet Buildings { get; } = new();
    public BuildingUpgradeSheet BuildingUpgrades { get; } = new();
    public BuildingTimerSheet BuildingTimer { get; } = new();
    public ItemSheet Items { get; } = new();
    public PortraitSheet Portraits { get; } = new();
    public ChapterSheet Chapters { get; } = new();
    public StageSheet Stages { get; } = new();
    public StageRoomSheet StageRooms { get; } = new();
    public RoomsSheet Rooms { get; } = new();
    public SpawnersSheet Spawners { get; } = new();
    public DailyDungeonSheet DailyDungeons { get; } = new();
    public AchievementSheet Achievements { get; } = new();
    public ExchangeSheet Exchange { get; } = new();
    public TutorialSheet Tutorials { get; } = new();
    public LocalPushSheet LocalPush { get; } = new();
    public SuperPassSheet SuperPass { get; } = new();
    public SuperPassMissionSheet SuperPassMissions { get; } = new();

    /// <summary>Every sheet, in the order of loading.</summary>
    public IReadOnlyList<Sheet> All { get; }

    public bool IsLoaded { get; private set; }

    /// <summary>What the last load found wrong and logged. The game plays on; the content check does not.</summary>
    public IReadOnlyList<SheetFault> Faults { get; private set; } = [];

    /// <summary>Fills every sheet from its file in the folder.</summary>
    /// <exception cref="SheetLoadException">A file is missing or damaged.</exception>
    public Task Load(string loadPath) =>
        Task.Run(() => ReadFiles(loadPath, name => File.ReadAllText(Path.Combine(loadPath, name))));

    /// <summary>Fills every sheet from the archive of such a folder, without unpacking it to disk.</summary>
    /// <exception cref="SheetLoadException">A file is missing or damaged.</exception>
    public void LoadArchive(Stream stream)
    {
        using var archive = new ZipArchive(stream);
        ReadFiles(
            "",
            name =>
            {
                using var reader = new StreamReader(
                    archive.GetEntry(name)?.Open() ?? throw new FileNotFoundException()
                );
                return reader.ReadToEnd();
            }
        );
    }

    /// <summary>Writes every sheet into the folder, as <see cref="Load"/> reads it.</summary>
    public Task Store(string savePath) =>
        Task.Run(() =>
        {
            var settings = SerializationUtility.GetSettings(_logger);
            settings.NullValueHandling = NullValueHandling.Ignore;
            foreach (var sheet in All)
            {
                var text = EncryptionUtility.EncryptBase64(sheet.WriteJson(settings));
                AtomicFile.Write(Path.Combine(savePath, sheet.Name + Extension), Encoding.ASCII.GetBytes(text));
            }
        });

    /// <summary>Fills every sheet from the design spreadsheet, whose dates are Pacific time.</summary>
    /// <exception cref="SheetLoadException">The spreadsheet could not be fetched; no sheet was touched.</exception>
    public async Task Bake(ISheetImporter importer)
    {
        IReadOnlyDictionary<string, IReadOnlyList<RawLine>> tables;
        try
        {
            tables = await importer.Fetch().ConfigureAwait(false);
        }
        catch (Exception error)
        {
            _logger.LogError(error, "Failed to import");
            throw new SheetLoadException(
                $"Failed to import: {error.Message}",
                (error as SheetLoadException)?.Fault.Source,
                error
            );
        }

        var context = BeginLoad();
        foreach (var sheet in All)
        {
            if (!tables.TryGetValue(sheet.Name, out var lines))
                context.Report(source: null, $"Failed to find sheet: {sheet.Name}");
            sheet.Fill(new RowBuilder(sheet, context).Build(lines ?? []));
        }
        EndLoad(context);
    }

    /// <summary>
    /// Reads the files one after another, as an archive must be read, and decodes them side by side, since start-up
    /// waits for them; the sheets are filled in their order, and the first that fails in that order is the one reported.
    /// </summary>
    private void ReadFiles(string folder, Func<string, string> readFile)
    {
        var context = BeginLoad();
        var texts = new string?[All.Count];
        var read = new List<SheetRow>?[All.Count];
        var failures = new Exception?[All.Count];
        var reports = new HeldReports?[All.Count];
        for (var i = 0; i < All.Count; i++)
        {
            try
            {
                texts[i] = readFile(All[i].Name + Extension);
            }
            catch (Exception error)
            {
                failures[i] = error;
                break;
            }
        }
        Parallel.For(
            0,
            All.Count,
            i =>
            {
                if (texts[i] is not { } text)
                    return;
                try
                {
                    reports[i] = new HeldReports();
                    read[i] = SheetFileReader.Read(All[i], EncryptionUtility.DecryptBase64(text), reports[i]!);
                }
                catch (Exception error)
                {
                    failures[i] = error;
                }
            }
        );

        for (var i = 0; i < All.Count; i++)
        {
            reports[i]?.PassOn(_logger);
            try
            {
                if (failures[i] is { } failure)
                    ExceptionDispatchInfo.Throw(failure);
                All[i].Fill(read[i]!);
            }
            catch (Exception error)
            {
                throw new SheetLoadException(
                    $"Cannot read {Path.Combine(folder, All[i].Name + Extension)}: {error.Message}",
                    cause: error
                );
            }
        }
        EndLoad(context);
    }

    private SheetLoadContext BeginLoad()
    {
        IsLoaded = false;
        var context = new SheetLoadContext(this, _logger);
        Faults = context.Faults;
        return context;
    }

    private void EndLoad(SheetLoadContext context)
    {
        context.Run();
        IsLoaded = true;
    }

    /// <summary>What one sheet's reading reports, held so that the log tells of the sheets in their order.</summary>
    private sealed class HeldReports : TextLogger
    {
        private readonly List<(LogLevel Level, EventId Id, string Text, Exception? Error)> _reports = [];

        protected override void Write(LogLevel level, EventId id, string text, Exception? exception) =>
            _reports.Add((level, id, text, exception));

        public void PassOn(ILogger logger)
        {
            foreach (var (level, id, text, error) in _reports)
                logger.Log(level, id, text, error, static (text, _) => text);
        }
    }
}
