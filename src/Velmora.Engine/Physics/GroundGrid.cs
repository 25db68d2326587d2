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
    private readonly List<(int Item, int Next)> _entries = [];
    private readonly List<int> _lastQuery = [];
    private readonly List<int> _found = [];
    private int _query;

    public void Clear()
    {
        Array.Clear(_heads);
        _entries.Clear();
        _lastQuery.Clear();
        _query = 0;
    }

    /// <summary>Files a box. Boxes are numbered from 0 in the order they are added.</summary>
    public void Add(Vector3 min, Vector3 max)
    {
        var item = _lastQuery.Count;
        _lastQuery.Add(0);
        var (left, right) = Cells(min.X, max.X);
        var (near, far) = Cells(min.Z, max.Z);
        for (var z = near; z <= far; z++)
        for (var x = left; x <= right; x++)
        {
            ref var head = ref Head(x, z);
            _entries.Add((item, head));
            head = _entries.Count;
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
            for (var entry = Head(x, z); entry != 0; entry = _entries[entry - 1].Next)
            {
                var item = _entries[entry - 1].Item;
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
