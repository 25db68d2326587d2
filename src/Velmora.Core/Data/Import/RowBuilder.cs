/*
 * Turns raw lines into rows in one pass, remembering the current row so that lines without an id
 * can add elements to it. Bad input is reported to the context and reading goes on, so one load
 * can reveal many mistakes. The dictionaries and sets keep their contents between calls, so use
 * one builder for one table.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Import;

/// <summary>
/// Makes a sheet's rows from the lines of its table. A line with an id starts a row, and the lines without one that
/// follow it are further elements. A plain row may be spread over files that hold different columns.
/// </summary>
internal sealed class RowBuilder(Sheet sheet, SheetLoadContext context)
{
    private const string IdColumn = "Id";

    private readonly Dictionary<string, Column> _rowColumns = ColumnsByName(sheet.RowType);
    private readonly Dictionary<string, Column> _elemColumns = ColumnsByName(sheet.ElemType);
    /// <summary>
    /// Keeps insertion order, so rows come out in the order in which their ids first appear.
    /// </summary>
    private readonly OrderedDictionary<object, SheetRow> _rows = [];
    /// <summary>
    /// Remembers which columns a row has received, so that a later line may add columns but not
    /// overwrite them.
    /// </summary>
    private readonly HashSet<(SheetRow Row, string Column)> _filled = [];
    private readonly HashSet<(string File, string Column)> _unknownColumns = [];

    public IEnumerable<SheetRow> Build(IEnumerable<RawLine> lines)
    {
        SheetRow? row = null;
        foreach (var line in lines)
        {
            // Empty cells are left out of a RawLine, so a missing key means that the line has no
            // id. Such a line must follow a row from its own file and hold no row columns; with no
            // current row, the file comparison fails too.
            if (line.Cells.TryGetValue(IdColumn, out var id))
                row = StartRow(line, id);
            else if (row?.Source?.File != line.Source.File || line.Cells.Keys.Any(_rowColumns.ContainsKey))
            {
                Report(line, "the line needs an Id of its own");
                continue;
            }

            if (row is not null)
                ReadCells(line, row);
        }
        return _rows.Values;
    }

    private static Dictionary<string, Column> ColumnsByName(Type? type) =>
        type is null ? [] : Column.Of(type).ToDictionary(column => column.Name);

    private SheetRow? StartRow(RawLine line, string idText)
    {
        // Parse has already reported a bad id. The null also detaches the element lines that
        // follow, instead of adding them to the previous row.
        if (Parse(line, _rowColumns[IdColumn], idText) is not { } id)
            return null;

        if (!_rows.TryGetValue(id, out var row))
        {
            _rows[id] = row = Create<SheetRow>(sheet.RowType, line);
            _rowColumns[IdColumn].SetValue(row, id);
        }
        else if (_elemColumns.Count > 0 || line.Cells.Keys.Any(column => _filled.Contains((row, column))))
        {
            // For a plain sheet, id 5 with a name in one file and a text in another merges, while
            // a second name is a duplicate. The row returned here is not stored: it takes the
            // duplicate's cells and elements, so they are still checked but leave the first row
            // alone.
            Report(line, $"\"{idText}\" is already defined at {row.Source}");
            return Create<SheetRow>(sheet.RowType, line);
        }
        return row;
    }

    private void ReadCells(RawLine line, SheetRow row)
    {
        SheetElem? element = null;
        foreach (var (name, text) in line.Cells)
        {
            if (name == IdColumn)
                continue;

            if (_rowColumns.TryGetValue(name, out var column))
            {
                _filled.Add((row, name));
                // A cell that cannot be parsed keeps the value the property already had.
                column.SetValue(row, Parse(line, column, text) ?? column.GetValue(row));
            }
            else if (_elemColumns.TryGetValue(name, out column))
            {
                // Created at the first element cell, so a line with only row columns adds no empty
                // element.
                element ??= Create<SheetElem>(sheet.ElemType!, line);
                column.SetValue(element, Parse(line, column, text) ?? column.GetValue(element));
            }
            else if (_unknownColumns.Add((line.Source.File, name)))
                Report(line, $"there is no column \"{name}\"");
        }
        if (element is not null)
            row.AddElement(element);
    }

    private object? Parse(RawLine line, Column column, string text)
    {
        var value = CellParser.Parse(text, column.Type);
        if (value is null)
            Report(line, $"\"{text}\" is not a value for {column.Name}");
        return value;
    }

    private static T Create<T>(Type type, RawLine line)
        where T : SheetEntry
    {
        var entry = (T)Activator.CreateInstance(type)!;
        entry.Source = line.Source;
        return entry;
    }

    private void Report(RawLine line, string message) => context.Report(line.Source, $"[{sheet.Name}] {message}");
}
