using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Rearranges a list's triangles into fewer draw calls that give the same picture. Those out of view are dropped, and
/// an upright one joins an earlier run of its texture unless it overlaps something that is drawn in between.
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
    private Vector4[] _bounds = [];
    private int[] _indices = [];
    private int _indexCount;

    /// <summary>Into the vertices of the list that was arranged last.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_runs);

    public void Arrange(DrawList list, in Matrix4x4 toClip)
    {
        Project(list.Vertices, toClip);
        _runs.Clear();
        _pieces.Clear();
        Array.Clear(_lastRuns);
        var indices = list.Indices;
        var firstOpenRun = 0;
        foreach (var command in list.Commands)
        {
            // Only the upright pass changes texture all the time; the rest is not worth the search.
            var mayMove = command.Depth == DepthMode.Test;
            var run = mayMove ? 0 : RunFor(command, Math.Max(_runs.Count - 1, 0));
            if (!mayMove)
                firstOpenRun = run;

            for (var i = command.FirstIndex; i < command.FirstIndex + command.IndexCount; i += 3)
            {
                var box = Vector4.Min(
                    Vector4.Min(_bounds[indices[i]], _bounds[indices[i + 1]]),
                    _bounds[indices[i + 2]]
                );
                var isInView = box.X <= Columns && box.Y <= Rows && box.Z <= 0 && box.W <= 0;
                if (isInView)
                    Keep(i, mayMove ? Place(command, new CellBox(box), firstOpenRun) : run);
            }
        }
        Gather(indices);
    }

    /// <summary>Notes each vertex's cell as (x, y, -x, -y), so that one minimum gives a triangle's box.</summary>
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

    private int RunFor(in DrawCommand command, int earliest)
    {
        var runs = Commands;
        for (var i = earliest; i < runs.Length; i++)
        {
            ref readonly var run = ref runs[i];
            if (
                ReferenceEquals(run.Texture, command.Texture)
                && run.Depth == command.Depth
                && run.Dissolves == command.Dissolves
                && run.Clip == command.Clip
            )
                return i;
        }

        _runs.Add(command with { IndexCount = 0 });
        return _runs.Count - 1;
    }

    private void Keep(int firstIndex, int run)
    {
        CollectionsMarshal.AsSpan(_runs)[run].IndexCount += 3;
        if (
            CollectionsMarshal.AsSpan(_pieces) is [.., var last] pieces
            && last.Run == run
            && last.FirstIndex + last.IndexCount == firstIndex
        )
            pieces[^1].IndexCount += 3;
        else
            _pieces.Add((run, firstIndex, 3));
    }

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
