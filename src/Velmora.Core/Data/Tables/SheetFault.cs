namespace Velmora.Core.Data.Tables;

/// <summary>Something wrong in the design data, with its place when the sheets were imported.</summary>
public sealed record SheetFault(SourceLine? Source, string Message);
