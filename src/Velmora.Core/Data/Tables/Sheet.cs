using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>A table of design data, whatever its rows are.</summary>
public abstract class Sheet
{
    /// <summary>The name of its property in the container, of its file and of its table in the spreadsheet.</summary>
    public string Name { get; internal set; } = "";

    public abstract Type RowType { get; }

    /// <summary>The class of the rows' elements; none for plain rows.</summary>
    public Type? ElemType => RowType.GetProperty("Arr")?.PropertyType.GenericTypeArguments[0];

    public abstract IReadOnlyList<SheetRow> UntypedRows { get; }

    /// <summary>The row whose id is spelt like this, or nothing.</summary>
    public abstract SheetRow? FindByText(string id);

    internal abstract void Fill(IEnumerable<SheetRow> rows);

    internal abstract string WriteJson(JsonSerializerSettings settings);

    /// <summary>Builds lookup maps, after the post-load step of every row.</summary>
    internal virtual void PostLoad() { }
}

/// <summary>Rows in file order, found by id. Never changed once loaded, so any thread may read it.</summary>
public abstract class Sheet<TKey, TRow> : Sheet, IReadOnlyCollection<TRow>
    where TKey : notnull
    where TRow : SheetRow<TKey>
{
    private Dictionary<TKey, TRow> _byId = [];
    private List<TRow> _rows = [];

    public int Count => _rows.Count;

    public IReadOnlyList<TRow> Rows => _rows;

    public IEnumerable<TKey> Keys => _rows.Select(row => row.Id);

    public override Type RowType => typeof(TRow);

    public override IReadOnlyList<SheetRow> UntypedRows => _rows;

    public TRow? this[TKey? id] => Find(id);

    /// <summary>The row, or nothing for an absent or null id.</summary>
    public TRow? Find(TKey? id) => id is null ? null : _byId.GetValueOrDefault(id);

    /// <summary>The row, for an id that must exist.</summary>
    public TRow Get(TKey? id) => Find(id) ?? throw new KeyNotFoundException($"{Name} has no row \"{id}\".");

    public override SheetRow? FindByText(string id)
    {
        if (id is TKey text)
            return Find(text);
        if (typeof(TKey).IsEnum)
            return Enum.TryParse(typeof(TKey), id, out var member) ? Find((TKey)member) : null;
        return int.TryParse(id, CultureInfo.InvariantCulture, out var number) && number is TKey key ? Find(key) : null;
    }

    public List<TRow>.Enumerator GetEnumerator() => _rows.GetEnumerator();

    IEnumerator<TRow> IEnumerable<TRow>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Fill(IEnumerable<SheetRow> rows)
    {
        _rows = [.. rows.Cast<TRow>()];
        _byId = _rows.ToDictionary(row => row.Id);
    }

    internal override string WriteJson(JsonSerializerSettings settings) =>
        JsonConvert.SerializeObject(_rows.ToDictionary(row => row.IdText), settings);

    /// <summary>Maps the ids that rows lay claim to back to those rows. An id that is claimed twice fails the load.</summary>
    private protected Dictionary<string, TRow> MapOwners(Func<TRow, IEnumerable<string?>> claims)
    {
        var owners = new Dictionary<string, TRow>();
        foreach (var row in _rows)
        {
            foreach (var id in claims(row))
            {
                if (id is not null && !owners.TryAdd(id, row))
                    throw new SheetLoadException(
                        $"[{Name}>{row}] \"{id}\" is already listed by {owners[id]}",
                        row.Source
                    );
            }
        }
        return owners;
    }
}
