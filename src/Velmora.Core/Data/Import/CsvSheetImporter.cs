using nietras.SeparatedValues;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Import;

/// <summary>
/// The design spreadsheet as a folder: a table is "Name.csv", or every CSV file under the folder "Name". Each file
/// has its own header and may leave out columns and trailing cells. Blank lines and lines that start with "#" are
/// for the reader.
/// </summary>
public sealed class CsvSheetImporter(string folder) : ISheetImporter
{
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    // Folders count too: deleting a file changes nothing but its folder's time.
    public Task<DateTime> GetModifiedTime() =>
        Task.FromResult(
            Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Append(folder)
                .Max(File.GetLastWriteTimeUtc)
        );

    public async Task<IReadOnlyDictionary<string, IReadOnlyList<RawLine>>> Fetch()
    {
        // Subfolders come last, so that a row starts in its own file and translations only add to it.
        var files = Directory
            .EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories)
            .Select(path => (Path: path, Parts: Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar)))
            .OrderBy(file => file.Parts.Length)
            .ThenBy(file => file.Path, StringComparer.Ordinal);

        var tables = new Dictionary<string, IReadOnlyList<RawLine>>();
        foreach (var table in files.GroupBy(file => Path.GetFileNameWithoutExtension(file.Parts[0]), file => file.Path))
        {
            var lines = new List<RawLine>();
            foreach (var path in table)
                lines.AddRange(Parse(path, await File.ReadAllTextAsync(path).ConfigureAwait(false)));
            tables[table.Key] = lines;
        }
        return tables;
    }

    private static List<RawLine> Parse(string path, string text)
    {
        var lines = new List<RawLine>();
        string[]? header = null;
        using var reader = Options.FromText(text);
        foreach (var row in reader)
        {
            if (row.Span.IsWhiteSpace() || row.Span[0] == '#')
                continue;

            var source = new SourceLine(path, row.LineNumberFrom);
            var cells = new string[row.ColCount];
            for (var index = 0; index < cells.Length; index++)
                cells[index] = row[index].ToString();

            if (header is null)
            {
                header = cells;
                if (header.Distinct().Count() < header.Length)
                    throw new SheetLoadException("The header names a column twice", source);
            }
            else if (cells.Length > header.Length)
                throw new SheetLoadException(
                    "The line has more cells than the header; quote a text that holds a comma",
                    source
                );
            else
                lines.Add(new RawLine(source, header.Zip(cells).Where(cell => cell.Second.Length > 0).ToDictionary()));
        }
        return lines;
    }
}
