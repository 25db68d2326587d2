/*
 * Links loaded sheets together and collects what is wrong with them. Run walks the container's
 * sheets in order, and Visit takes each row through Resolve and the PostLoad hooks, which report
 * back through this object. The current sheet and row are kept in fields so that Tag can name them
 * in messages. Rows must be filled in before Run starts.
 */
using Microsoft.Extensions.Logging;
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.Data.Tables;

/// <summary>The pass that follows a load: it resolves references, runs each entry's check and gathers the faults.</summary>
internal sealed class SheetLoadContext(SheetContainer container, ILogger logger)
{
    /// <summary>
    /// Two sheets with the same row type would make this throw, since a reference finds its sheet
    /// by row type alone.
    /// </summary>
    private readonly Dictionary<Type, Sheet> _sheetOfRowType = container.All.ToDictionary(sheet => sheet.RowType);
    private Sheet? _sheet;
    private SheetRow? _row;

    public SheetContainer Container => container;

    public List<SheetFault> Faults { get; } = [];

    /// <summary>Names the sheet and the row being checked.</summary>
    public string Tag => $"{_sheet?.Name}>{_row}";

    public void Report(SheetEntry entry, string message) => Report(entry.Source, message);

    public void Report(SourceLine? source, string message)
    {
        Faults.Add(new SheetFault(source, message));
        logger.LogError("{Message}", message);
    }

    /// <summary>A specifier must be an id of <paramref name="target"/>, and empty where there is no such sheet.</summary>
    public void CheckSpecifier(SheetElem line, string kind, Enum type, string specifier, Sheet? target)
    {
        // With no target, "x" is reported and an empty specifier passes; with a target, even an
        // empty specifier has to match a row.
        if (target is null ? specifier.Length > 0 : target.FindByText(specifier) is null)
            Report(line, $"[{Tag}>{line.Index}] {kind} specifier \"{specifier}\" is not allowed for {type}");
    }

    public void Run()
    {
        foreach (var sheet in container.All)
        {
            _sheet = sheet;
            foreach (var row in sheet.UntypedRows)
                Visit(row);
            // Comes after the sheet's rows are visited, so lookup maps can use their resolved
            // references. Sheets later in the order are still unresolved here.
            sheet.PostLoad();
        }
    }

    private void Visit(SheetRow row)
    {
        _row = row;
        Resolve(row);
        for (var index = 0; index < row.Elements.Count; index++)
        {
            var element = row.Elements[index];
            // Set before Resolve, whose fault message includes the index.
            element.Index = index;
            Resolve(element);
            element.PostLoad(this);
        }
        // Runs last, so a row's check sees its elements resolved and already checked.
        row.PostLoad(this);
    }

    private void Resolve(SheetEntry entry)
    {
        foreach (var column in Column.ReferencesOf(entry.GetType()))
        {
            // A reference without an id is legitimately empty and is no fault.
            if (column.GetValue(entry) is not IReference { Id: { } id } reference)
                continue;

            var target = _sheetOfRowType[column.Type.GenericTypeArguments[0]];
            // With returns a new value rather than changing the old one, so it has to be stored
            // back. When no row matches, the column keeps its id and the pass goes on, gathering
            // further faults.
            if (target.FindByText(id) is { } row)
                column.SetValue(entry, reference.With(id, row));
            else
                Report(
                    entry,
                    $"[{(entry is SheetElem element ? $"{Tag}>{element.Index}" : Tag)}] {column.Name} names \"{id}\", which is not in {target.Name}"
                );
        }
    }
}
