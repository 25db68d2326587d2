namespace Velmora.Core.Data.Import;

/// <summary>The source of the design spreadsheet.</summary>
public interface ISheetImporter
{
    /// <summary>When the spreadsheet last changed, in UTC.</summary>
    Task<DateTime> GetModifiedTime();

    /// <summary>The lines of every table, by the table's name. Throws when the spreadsheet cannot be read.</summary>
    Task<IReadOnlyDictionary<string, IReadOnlyList<RawLine>>> Fetch();
}
