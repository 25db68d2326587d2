using System.Buffers;

namespace Velmora.Engine.Scenes;

/// <summary>A borrowed copy of a list, for walking it while callbacks may change it.</summary>
internal readonly ref struct Snapshot<T>
{
    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(List<T> list)
    {
        _count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(_count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(_items, 0, _count).GetEnumerator();

    public void Dispose() => ArrayPool<T>.Shared.Return(_items, clearArray: true);
}
