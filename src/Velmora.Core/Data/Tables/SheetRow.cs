using System.Collections;
using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>A row of any sheet.</summary>
public abstract class SheetRow : SheetEntry
{
    /// <summary>The id as files and references spell it.</summary>
    public abstract string IdText { get; }

    /// <summary>The row's elements; none for a plain row.</summary>
    public virtual IReadOnlyList<SheetElem> Elements => [];

    /// <summary>The row itself, then its elements.</summary>
    public IEnumerable<SheetEntry> Entries => Elements.Prepend<SheetEntry>(this);

    internal virtual void AddElement(SheetElem element) => throw new NotSupportedException();

    public override string ToString() => IdText;
}

/// <summary>A plain row: an id and columns.</summary>
public abstract class SheetRow<TKey> : SheetRow
    where TKey : notnull
{
    [JsonProperty(Order = -2)]
    public TKey Id { get; init; } = default!;

    public override string IdText => Convert.ToString(Id, System.Globalization.CultureInfo.InvariantCulture)!;
}

/// <summary>A row that also holds an ordered list of elements.</summary>
public abstract class SheetRow<TKey, TElem> : SheetRow<TKey>, IReadOnlyList<TElem>
    where TKey : notnull
    where TElem : SheetElem
{
    [JsonProperty(nameof(Arr), Order = 1)]
    private readonly List<TElem> _elements = [];

    [JsonIgnore]
    public IReadOnlyList<TElem> Arr => _elements;

    public override IReadOnlyList<SheetElem> Elements => _elements;

    public int Count => _elements.Count;

    public TElem this[int index] => _elements[index];

    public List<TElem>.Enumerator GetEnumerator() => _elements.GetEnumerator();

    IEnumerator<TElem> IEnumerable<TElem>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void AddElement(SheetElem element) => _elements.Add((TElem)element);
}
