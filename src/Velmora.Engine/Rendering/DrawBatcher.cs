using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Rearranges a list's triangles into fewer draw calls that give the same picture. Those out of view are dropped, and
/// an upright one joins an earlier run of its texture unless it overlaps something that is drawn in between. The opaque
/// faces of solids all go ahead of the solids' outlines.
/// </summary>
public sealed class DrawBatcher
{
    private const int Columns = 48;
    private const int Rows = 80;

    private static readonly Vector2 Cells = new(Columns, Rows);

    /// <summary>For each cell of the view, the last run that draws in it.</summary>
    private readonly int[] _lastRuns = new int[Columns * Rows];

    private readonly List<DrawCommand> _runs = [];
    private readonly List<(int Run, int FirstIndex, int IndexCount)> _pieces = [];

    /// <summary>For each run, whether it holds only opaque faces of solids.</summary>
    private readonly List<bool> _isFaceRun = [];

    // Reused while the faces of solids are put first.
    private readonly List<int> _order = [];
    private readonly List<int> _places = [];
    private readonly List<DrawCommand> _moved = [];
    private Vector4[] _bounds = [];
    private int[] _indices = [];
    private int _indexCount;

    // The triangles kept last, which the next joins while it follows on in the same run.
    private int _openRun;
    private int _openFirst;
    private int _openCount;

    /// <summary>Into the vertices of the list that was arranged last.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_runs);

    // Arranging goes over every triangle twice a frame. Compiled at its best from the first call, it skips the
    // runtime's counting versions, which run several times slower for the first seconds of a fight; the loops gain
    // nothing measurable from what those versions learn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Arrange(DrawList list, in Matrix4x4 toClip)
    {
        Project(list.Vertices, toClip);
        _runs.Clear();
        _isFaceRun.Clear();
        _pieces.Clear();
        Array.Clear(_lastRuns);
        _openCount = 0;
        var indices = list.Indices;
        var bounds = _bounds.AsSpan();
        var firstOpenRun = 0;
        var firstSolidRun = -1;
        foreach (var listed in list.Commands)
        {
            if (firstSolidRun < 0 && listed.Depth == DepthMode.TestAndWrite)
                firstSolidRun = _runs.Count;
            var command = listed;
            command.IsOpaque = IsOpaque(command, list.Vertices, indices);

            // Only the upright pass changes texture all the time, so only it and the faces of solids, which all go ahead
            // of the solids' outlines, are worth the search.
            var mayMove = command.Depth == DepthMode.Test;
            var isFace = command is { IsOpaque: true, Depth: DepthMode.TestAndWrite };
            var run =
                mayMove ? 0
                : isFace ? RunFor(command, firstSolidRun, isFace: true)
                : RunFor(command, Math.Max(_runs.Count - 1, 0));
            if (!mayMove)
                firstOpenRun = Math.Max(firstOpenRun, run);

            var triangles = indices.Slice(command.FirstIndex, command.IndexCount);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var box = Vector4.Min(
                    Vector4.Min(bounds[triangles[i]], bounds[triangles[i + 1]]),
                    bounds[triangles[i + 2]]
                );
                var isInView = box.X <= Columns && box.Y <= Rows && box.Z <= 0 && box.W <= 0;
                if (isInView)
                    Keep(command.FirstIndex + i, mayMove ? Place(command, new CellBox(box), firstOpenRun) : run);
            }
        }
        CloseKept();
        if (firstSolidRun >= 0)
            PutFacesFirst(firstSolidRun);
        Gather(indices);
    }

    /// <summary>
    /// Whether the command's vertices are all opaque, for a command whose texture is not a field with its soft edge and
    /// that is not drawn among the upright figures, whose textures are cut-outs. Opaque faces of solids hide what lies
    /// behind them by depth alone, whichever is drawn first, so they may go ahead of the other solids' outlines, and
    /// into as few runs as there are textures, with no change of shader between them.
    /// </summary>
    private static bool IsOpaque(in DrawCommand command, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (command.Depth == DepthMode.Test || command.Dissolves || command.Texture?.IsSingleChannel == true)
            return false;

        foreach (var index in indices.Slice(command.FirstIndex, command.IndexCount))
        {
            if (vertices[index] is not { Color.A: 255, Effects.B: 0 })
                return false;
        }
        return true;
    }

    /// <summary>Moves the runs of opaque faces ahead of the other runs of solids, keeping the order within each.</summary>
    private void PutFacesFirst(int firstSolidRun)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        var end = firstSolidRun;
        while (end < runs.Length && runs[end].Depth == DepthMode.TestAndWrite)
            end++;

        _order.Clear();
        for (var i = firstSolidRun; i < end; i++)
        {
            if (_isFaceRun[i])
                _order.Add(i);
        }
        if (_order.Count == 0 || _order[^1] == firstSolidRun + _order.Count - 1)
            return;
        for (var i = firstSolidRun; i < end; i++)
        {
            if (!_isFaceRun[i])
                _order.Add(i);
        }

        // Run i moves to where its index stands in the order.
        _moved.Clear();
        _moved.AddRange(runs.Slice(firstSolidRun, end - firstSolidRun));
        _places.Clear();
        for (var i = 0; i < runs.Length; i++)
            _places.Add(i);
        for (var place = 0; place < _order.Count; place++)
        {
            runs[firstSolidRun + place] = _moved[_order[place] - firstSolidRun];
            _places[_order[place]] = firstSolidRun + place;
        }
        foreach (ref var piece in CollectionsMarshal.AsSpan(_pieces))
            piece.Run = _places[piece.Run];
    }

    /// <summary>Notes each vertex's cell as (x, y, -x, -y), so that one minimum gives a triangle's box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Project(ReadOnlySpan<Vertex> vertices, Matrix4x4 toClip)
    {
        if (_bounds.Length < vertices.Length)
            _bounds = new Vector4[vertices.Length * 2];

        for (var i = 0; i < vertices.Length; i++)
        {
            var clip = Vector4.Transform(vertices[i].Position, toClip);
            var cell = (clip.AsVector2() / clip.W + Vector2.One) * Cells / 2;

            // A triangle that reaches behind the camera may cover anything.
            _bounds[i] = clip.W > 0 ? new Vector4(cell, -cell.X, -cell.Y) : new Vector4(0, 0, -Columns, -Rows);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Place(in DrawCommand command, CellBox box, int earliest)
    {
        for (var row = box.Bottom; row <= box.Top; row++)
        for (var column = box.Left; column <= box.Right; column++)
            earliest = Math.Max(earliest, _lastRuns[row * Columns + column]);

        var run = RunFor(command, earliest);
        for (var row = box.Bottom; row <= box.Top; row++)
        for (var column = box.Left; column <= box.Right; column++)
            _lastRuns[row * Columns + column] = run;
        return run;
    }

    private int RunFor(in DrawCommand command, int earliest, bool isFace = false)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        for (var i = earliest; i < runs.Length; i++)
        {
            ref var run = ref runs[i];
            if (
                ReferenceEquals(run.Texture, command.Texture)
                && _isFaceRun[i] == isFace
                && run.Depth == command.Depth
                && run.Dissolves == command.Dissolves
                && run.BlendsOnly == command.BlendsOnly
                && run.Clip == command.Clip
            )
            {
                // A flash needs no run of its own: the run's every pixel pays for it instead.
                run.Flashes |= command.Flashes;
                run.IsOpaque &= command.IsOpaque;
                return i;
            }
        }

        _runs.Add(command with { IndexCount = 0 });
        _isFaceRun.Add(isFace);
        return _runs.Count - 1;
    }

    private void Keep(int firstIndex, int run)
    {
        if (_openCount > 0 && run == _openRun && _openFirst + _openCount == firstIndex)
        {
            _openCount += 3;
            return;
        }
        CloseKept();
        (_openRun, _openFirst, _openCount) = (run, firstIndex, 3);
    }

    private void CloseKept()
    {
        if (_openCount == 0)
            return;

        CollectionsMarshal.AsSpan(_runs)[_openRun].IndexCount += _openCount;
        if (
            CollectionsMarshal.AsSpan(_pieces) is [.., var last] pieces
            && last.Run == _openRun
            && last.FirstIndex + last.IndexCount == _openFirst
        )
            pieces[^1].IndexCount += _openCount;
        else
            _pieces.Add((_openRun, _openFirst, _openCount));
        _openCount = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(ReadOnlySpan<int> indices)
    {
        if (_indices.Length < indices.Length)
            _indices = new int[indices.Length * 2];

        var runs = CollectionsMarshal.AsSpan(_runs);
        _indexCount = 0;
        foreach (ref var run in runs)
        {
            run.FirstIndex = _indexCount;
            _indexCount += run.IndexCount;
            run.IndexCount = 0;
        }

        foreach (var (index, first, count) in _pieces)
        {
            ref var run = ref runs[index];
            indices.Slice(first, count).CopyTo(_indices.AsSpan(run.FirstIndex + run.IndexCount));
            run.IndexCount += count;
        }
    }

    private readonly struct CellBox(Vector4 box)
    {
        public int Left { get; } = Math.Clamp((int)box.X, 0, Columns - 1);
        public int Bottom { get; } = Math.Clamp((int)box.Y, 0, Rows - 1);
        public int Right { get; } = Math.Min((int)-box.Z, Columns - 1);
        public int Top { get; } = Math.Min((int)-box.W, Rows - 1);
    }
}
