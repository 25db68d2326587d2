/*
 * Gives a data test a temporary folder, a log kept in memory, and a way to bake sheets from CSV
 * text. The class is itself the logger handed to the SheetContainer, so what the import reports
 * ends up in Logged.
 */
using Microsoft.Extensions.Logging;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.Tests.Data;

/// <summary>A test with a folder of its own and a log that it can read.</summary>
public abstract class FolderTest : ILogger, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-").FullName;

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string PathOf(string name) => Path.Combine(_folder, name);

    protected void Write(string name, string text)
    {
        // Names may hold folders, as "csv/Localization/Menu.csv" does, and these must exist before
        // the write.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    /// <summary>Imports these tables; every other sheet is empty.</summary>
    protected async Task<SheetContainer> Bake(params (string Name, string Csv)[] tables)
    {
        var sheets = new SheetContainer(this);
        // Each sheet first gets a file with only an Id header. The given tables come later in the
        // sequence and overwrite theirs.
        foreach (var (name, csv) in sheets.All.Select(sheet => (sheet.Name, "Id")).Concat(tables))
            Write($"csv/{name}.csv", csv);
        await sheets.Bake(new CsvSheetImporter(PathOf("csv")));
        return sheets;
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// Only the formatted message is kept; level and exception are dropped.
    /// </summary>
    void ILogger.Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => Logged.Add(formatter(state, exception));
}
