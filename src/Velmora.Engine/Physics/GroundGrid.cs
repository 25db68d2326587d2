using System.Numerics;

namespace Velmora.Engine.Physics;

/// <summary>
/// A broad phase over the ground plane: numbered boxes are filed under the cells they touch. The grid wraps around, so
/// it needs no bounds; far-away boxes may share a cell, which the exact test weeds out.
/// </summary>
/// <remarks>
/// The answers come in the order of a walk through squares of <see cref="OrderCellSize"/>, row by row and the latest box
/// first in each, as a coarser grid once gave them. Contacts are reported in that order and their hits draw on the
/// fight's random numbers, so the finer cells leave every fight of a seed as it was.
/// </remarks>
internal sealed class GroundGrid
{
    private const int Side = 64;
    private const float CellSize = 1;
    private const int OrderSide = 32;
    private const float OrderCellSize = 2;

    private readonly int[] _heads = new int[Side * Side];
    private readonly List<int> _found = [];

    // Arrays rather than lists, since every query of every step walks them: entries are numbered from 1.
    private (int Item, int Next)[] _entries = new (int, int)[64];
    private int[] _lastQuery = new int[64];
    private Squares[] _squares = new Squares[64];
    private (Vector3 Min, Vector3 Max)[] _boxes = new (Vector3, Vector3)[64];
    private long[] _order = new long[64];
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
        {
            Array.Resize(ref _lastQuery, item * 2);
            Array.Resize(ref _squares, item * 2);
            Array.Resize(ref _boxes, item * 2);
        }
        _squares[item] = Squares.Of(min, max);
        _boxes[item] = (min, max);

        var (left, right) = Cells(min.X, max.X, CellSize, Side);
        var (near, far) = Cells(min.Z, max.Z, CellSize, Side);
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

    /// <summary>
    /// Gives a box a new size or place for <see cref="Touching"/> alone: queries still look for it under the cells it was
    /// added with, and it keeps its place in the order.
    /// </summary>
    public void Reshape(int item, Vector3 min, Vector3 max) => _boxes[item] = (min, max);

    /// <summary>The numbers of the boxes that may touch this one, each once. The next query reuses the list.</summary>
    public List<int> Near(Vector3 min, Vector3 max) => Find(min, max, onlyTouching: false);

    /// <summary>
    /// Those of <see cref="Near"/> that do touch it, faces and corners included. In a crowd most neighbours share a cell
    /// without touching, and this leaves them out before the answers are sorted.
    /// </summary>
    public List<int> Touching(Vector3 min, Vector3 max) => Find(min, max, onlyTouching: true);

    private List<int> Find(Vector3 min, Vector3 max, bool onlyTouching)
    {
        _found.Clear();
        _query++;
        var count = 0;
        var squares = Squares.Of(min, max);
        var (left, right) = Cells(min.X, max.X, CellSize, Side);
        var (near, far) = Cells(min.Z, max.Z, CellSize, Side);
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

                if (onlyTouching && !Touch(_boxes[item], min, max))
                    continue;

                // One that shares no square with the query cannot touch it.
                var rank = squares.RankOf(_squares[item]);
                if (rank < 0)
                    continue;
                if (count == _order.Length)
                    Array.Resize(ref _order, count * 2);
                _order[count++] = Order(rank, item);
            }
        }

        // Sorted by the square of the walk that first meets them, and the latest first: the keys are all different.
        var order = _order.AsSpan(0, count);
        order.Sort();
        foreach (var key in order)
            _found.Add(int.MaxValue - (int)key);
        return _found;
    }

    private static bool Touch((Vector3 Min, Vector3 Max) box, Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(min, box.Max) && Vector3.LessThanOrEqualAll(box.Min, max);

    private static long Order(int rank, int item) => ((long)rank << 32) | (uint)(int.MaxValue - item);

    private ref int Head(int x, int z) => ref _heads[(z & (Side - 1)) * Side + (x & (Side - 1))];

    private static (int First, int Last) Cells(float from, float to, float size, int side)
    {
        var first = MathF.Floor(from / size);
        var count = (int)MathF.Min(MathF.Floor(to / size) - first, side - 1);
        var wrapped = (int)first & (side - 1);
        return (wrapped, wrapped + count);
    }

    /// <summary>The squares of the ordering walk under a box, from the first one along each axis, wrapped.</summary>
    private readonly record struct Squares(int Left, int Across, int Near, int Along)
    {
        public static Squares Of(Vector3 min, Vector3 max)
        {
            var (left, right) = Cells(min.X, max.X, OrderCellSize, OrderSide);
            var (near, far) = Cells(min.Z, max.Z, OrderCellSize, OrderSide);
            return new Squares(left, right - left, near, far - near);
        }

        /// <summary>Where the walk over these squares first meets one of the other's, or -1 if it never does.</summary>
        public int RankOf(Squares other)
        {
            var row = FirstMeeting(Near, Along, other.Near, other.Along);
            var column = FirstMeeting(Left, Across, other.Left, other.Across);
            return row < 0 || column < 0 ? -1 : row * (Across + 1) + column;
        }

        private static int FirstMeeting(int start, int count, int otherStart, int otherCount)
        {
            if (((start - otherStart) & (OrderSide - 1)) <= otherCount)
                return 0;
            var ahead = (otherStart - start) & (OrderSide - 1);
            return ahead <= count ? ahead : -1;
        }
    }
}
