using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Import;

/// <summary>One line of a spreadsheet table: its cells that are not empty, by column name.</summary>
public sealed record RawLine(SourceLine Source, IReadOnlyDictionary<string, string> Cells);
