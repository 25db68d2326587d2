using System.Collections.ObjectModel;
using R3;

namespace Velmora.Engine.Reactive;

/// <summary>A list that announces each change after making it. Clearing raises a reset and no removals.</summary>
public class ReactiveList<T>() : Collection<T>(new List<T>())
{
    private Subject<(int Index, T Value)>? _added;
    private Subject<(int Index, T Value)>? _removed;
    private Subject<(int Index, T OldValue, T NewValue)>? _replaced;
    private Subject<Unit>? _reset;
    private Subject<int>? _count;

    /// <summary>Counts up on every change, so that what was worked out from the items can tell when it is out of date.</summary>
    public int Version { get; private set; }

    public Observable<(int Index, T Value)> ObserveAdd() => _added ??= new();

    public Observable<(int Index, T Value)> ObserveRemove() => _removed ??= new();

    public Observable<(int Index, T OldValue, T NewValue)> ObserveReplace() => _replaced ??= new();

    public Observable<Unit> ObserveReset() => _reset ??= new();

    public Observable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? (_count ??= new()).Prepend(() => Count) : _count ??= new();

    /// <summary>Hides the base's, so that <c>foreach</c> allocates nothing.</summary>
    public new List<T>.Enumerator GetEnumerator() => ((List<T>)Items).GetEnumerator();

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        Version++;
        _added?.OnNext((index, item));
        _count?.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        Version++;
        _removed?.OnNext((index, item));
        _count?.OnNext(Count);
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        Version++;
        _replaced?.OnNext((index, old, item));
    }

    protected override void ClearItems()
    {
        var hadItems = Count > 0;
        base.ClearItems();
        Version++;
        _reset?.OnNext(Unit.Default);
        if (hadItems)
            _count?.OnNext(0);
    }
}
