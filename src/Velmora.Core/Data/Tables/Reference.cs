using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>A column that names a row of some sheet. It keeps its id even when no row has it.</summary>
[JsonConverter(typeof(ReferenceConverter))]
public readonly record struct Reference<TRow>(string? Id, TRow? Ref = null) : IReference
    where TRow : SheetRow
{
    /// <summary>The row, for a column that the content check guarantees; otherwise use <see cref="Ref"/>.</summary>
    public TRow Row =>
        Ref ?? throw new InvalidDataException($"{typeof(TRow).DeclaringType?.Name} has no row \"{Id}\".");

    IReference IReference.With(string? id, SheetRow? row) => new Reference<TRow>(id, (TRow?)row);

    public override string ToString() => Id ?? "";
}
