using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Velmora.Core.Data.Tables;

/// <summary>
/// Makes rows from the JSON of a sheet file. Start-up waits for this, and a general serializer spends far
/// longer on preparing itself for every row class than it takes to read them.
/// </summary>
internal static class SheetFileReader
{
    public static List<SheetRow> Read(Sheet sheet, string json, ILogger logger)
    {
        using var document = JsonDocument.Parse(json);
        var elemType = sheet.ElemType;
        var rows = new List<SheetRow>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var row = (SheetRow)ReadEntry(sheet.RowType, member.Value, logger);
            if (
                elemType is not null
                && member.Value.TryGetProperty("Arr", out var elements)
                && elements.ValueKind == JsonValueKind.Array
            )
            {
                foreach (var element in elements.EnumerateArray())
                    row.AddElement((SheetElem)ReadEntry(elemType, element, logger));
            }
            rows.Add(row);
        }
        return rows;
    }

    private static SheetEntry ReadEntry(Type type, JsonElement json, ILogger logger)
    {
        var entry = (SheetEntry)Activator.CreateInstance(type)!;
        foreach (var column in Column.Of(type))
        {
            if (!json.TryGetProperty(column.Name, out var cell) || cell.ValueKind == JsonValueKind.Null)
                continue;

            var isScalar = cell.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array);
            if (isScalar && CellParser.Parse(cell.ToString(), column.Type) is { } value)
                column.SetValue(entry, value);
            else
                logger.LogError("{Cell} is not a value for {Column} of {Type}", cell.GetRawText(), column.Name, type);
        }
        return entry;
    }
}
