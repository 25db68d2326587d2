/*
 * Wraps an ordered dictionary and announces its changes through R3 subjects. The interface members
 * that change entries lead to the indexer, Add, Remove or Clear, which alter the items first and
 * then raise the event on the caller's thread, so a subscriber already sees the new state.
 * Subscribers hear later changes only, not the entries that are already there.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Velmora.Engine.Reactive;

/// <summary>
/// A dictionary that announces each change after making it, and keeps its insertion order through removals. Clearing
/// raises a reset and no removals.
/// </summary>
public class ReactiveDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _items = [];
    /// <summary>
    /// Each subject is made when its Observe method is first called; until then its changes raise
    /// nothing.
    /// </summary>
    private Subject<KeyValuePair<TKey, TValue>>? _added;
    private Subject<KeyValuePair<TKey, TValue>>? _removed;
    private Subject<(TKey Key, TValue OldValue, TValue NewValue)>? _replaced;
    private Subject<Unit>? _reset;

    public int Count => _items.Count;
    public OrderedDictionary<TKey, TValue>.KeyCollection Keys => _items.Keys;
    public OrderedDictionary<TKey, TValue>.ValueCollection Values => _items.Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// Gives access to the pair methods, which OrderedDictionary offers only through the interface.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => _items;

    public TValue this[TKey key]
    {
        get => _items[key];
        set
        {
            if (_items.TryGetValue(key, out var old))
            {
                // The key keeps its place in the order. The event is raised even if the new value
                // equals the old.
                _items[key] = value;
                _replaced?.OnNext((key, old, value));
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public Observable<KeyValuePair<TKey, TValue>> ObserveAdd() => _added ??= new();

    public Observable<KeyValuePair<TKey, TValue>> ObserveRemove() => _removed ??= new();

    public Observable<(TKey Key, TValue OldValue, TValue NewValue)> ObserveReplace() => _replaced ??= new();

    public Observable<Unit> ObserveReset() => _reset ??= new();

    public void Add(TKey key, TValue value)
    {
        // Throws on a key that is already present, before anything is announced.
        _items.Add(key, value);
        _added?.OnNext(new(key, value));
    }

    public bool Remove(TKey key)
    {
        // Later entries move up to close the gap, so the cost grows with the count.
        if (!_items.Remove(key, out var value))
            return false;

        _removed?.OnNext(new(key, value));
        return true;
    }

    public void Clear()
    {
        _items.Clear();
        // Raised even if the dictionary was already empty.
        _reset?.OnNext(Unit.Default);
    }

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    /// <summary>
    /// A struct, so foreach on the class itself allocates nothing. Changing the entries during the
    /// loop makes its next step throw.
    /// </summary>
    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => _items.GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    /// <summary>
    /// Key and value must both match: with a = 1 stored, removing (a, 2) returns false and
    /// announces nothing.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        Pairs.Contains(item) && Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        Pairs.CopyTo(array, arrayIndex);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
