using System.Numerics;

namespace Velmora.Engine.Physics;

/// <summary>
/// A broad phase over the ground plane: numbered boxes are filed under the cells they touch. The grid wraps around, so
/// it needs no bounds; far-away boxes may share a cell, which the exact test weeds out.
/// </summary>
internal sealed class GroundGrid
{
    private const int Side = 32;
    private const float CellSize = 2;

    private readonly int[] _heads = new int[Side * Side];
    private readonly List<int> _found = [];

    // Arrays rather than lists, since every query of every step walks them: entries are numbered from 1.
    private (int Item, int Next)[] _entries = new (int, int)[64];
    private int[] _lastQuery = new int[64];
    private int _entryCount;
    private int _itemCount;
    private int _query;

    public void Clear()
    {
        Array.Clear(_heads);
        Array.Clear(_lastQuery, 0, _itemCount);
        _entryCount = 0;
        _itemCount = 0;
        _query = 0;
    }

    /// <summary>Files a box. Boxes are numbered from 0 in the order they are added.</summary>
    public void Add(Vector3 min, Vector3 max)
    {
        var item = _itemCount++;
        if (item == _lastQuery.Length)
            Array.Resize(ref _lastQuery, item * 2);
        var (left, right) = Cells(min.X, max.X);
        var (near, far) = Cells(min.Z, max.Z);
        for (var z = near; z <= far; z++)
        for (var x = left; x <= right; x++)
        {
            ref var head = ref Head(x, z);
            if (_entryCount == _entries.Length)
                Array.Resize(ref _entries, _entryCount * 2);
            _entries[_entryCount++] = (item, head);
            head = _entryCount;
        }
    }

    /// <summary>The numbers of the boxes that may touch this one, each once. The next query reuses the list.</summary>
    public List<int> Near(Vector3 min, Vector3 max)
    {
        _found.Clear();
        _query++;
        var (left, right) = Cells(min.X, max.X);
        var (near, far) = Cells(min.Z, max.Z);
        for (var z = near; z <= far; z++)
        for (var x = left; x <= right; x++)
        {
            for (var entry = Head(x, z); entry != 0; )
            {
                var (item, next) = _entries[entry - 1];
                entry = next;
                if (_lastQuery[item] == _query)
                    continue;
                _lastQuery[item] = _query;
                _found.Add(item);
            }
        }
        return _found;
    }

    private ref int Head(int x, int z) => ref _heads[(z & (Side - 1)) * Side + (x & (Side - 1))];

    private static (int First, int Last) Cells(float from, float to)
    {
        var first = MathF.Floor(from / CellSize);
        var count = (int)MathF.Min(MathF.Floor(to / CellSize) - first, Side - 1);
        var wrapped = (int)first & (Side - 1);
        return (wrapped, wrapped + count);
    }
}
