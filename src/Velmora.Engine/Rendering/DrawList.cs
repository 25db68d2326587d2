using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Triangles in drawing order, batched by texture. Geometry is given in the space of <see cref="Transform"/> with
/// straight-alpha colours; texture coordinates run from (0, 0) at the first pixel, top left, to (1, 1). The list keeps
/// its buffers between frames, so filling it allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly Stack<ScreenClip> _outerClips = new();
    private Vertex[] _vertices = new Vertex[1024];
    private int[] _indices = new int[2048];
    private DrawCommand[] _commands = new DrawCommand[64];
    private int _vertexCount;
    private int _indexCount;
    private int _commandCount;

    /// <summary>Everything that applies to the geometry added next. Copy it to restore it afterwards.</summary>
    public DrawState State = DrawState.Default;

    public ScreenClip Clip { get; private set; } = ScreenClip.None;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>From the space of the geometry to the list's own: metres in the world, pixels on the screen.</summary>
    public ref Matrix4x4 Transform => ref State.Transform;

    public void Clear()
    {
        Array.Clear(_commands, 0, _commandCount);
        _vertexCount = _indexCount = _commandCount = 0;
        Reset();
    }

    /// <summary>
    /// Marks the runs from the one that was last when <paramref name="firstCommand"/> runs had been begun as painted over,
    /// for vertices that were given a colour after they were added. That one may have taken the first of them in.
    /// </summary>
    internal void MarkFlashing(int firstCommand)
    {
        for (var i = Math.Max(firstCommand - 1, 0); i < _commandCount; i++)
            _commands[i].Flashes = true;
    }

    internal Span<Vertex> VerticesFrom(int first) => _vertices.AsSpan(first, _vertexCount - first);

    internal void Reset()
    {
        _outerClips.Clear();
        Clip = ScreenClip.None;
        State = DrawState.Default;
    }

    /// <summary>Cuts what follows to a rectangle in the space of <see cref="Transform"/>. For the screen only.</summary>
    public void PushClip(Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, State.Transform);
        var b = Vector2.Transform(max, State.Transform);
        var low = Vector2.Round(Vector2.Min(a, b));
        var high = Vector2.Round(Vector2.Max(a, b));
        PushClip(new ScreenClip((int)low.X, (int)low.Y, (int)high.X, (int)high.Y));
    }

    public void PushClip(ScreenClip clip)
    {
        _outerClips.Push(Clip);
        Clip = Clip.Intersect(clip);
    }

    public void PopClip() => Clip = _outerClips.Pop();

    /// <summary>An upright rectangle; <paramref name="uvAtMin"/> belongs to its lower left corner.</summary>
    public void AddQuad(Texture? texture, Vector2 min, Vector2 max, Vector2 uvAtMin, Vector2 uvAtMax, Color color) =>
        AddQuad(
            texture,
            new Vector3(min, 0),
            new Vector3(max.X, min.Y, 0),
            new Vector3(max, 0),
            new Vector3(min.X, max.Y, 0),
            uvAtMin,
            uvAtMax,
            color
        );

    /// <summary>The painted part of a sprite whose whole box would span from min to max.</summary>
    public void AddSprite(Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        var painted = sprite.Painted;
        var size = max - min;
        var (uvAtMin, uvAtMax) = PaintedUv(sprite);
        AddQuad(sprite.Texture, min + size * painted.Min, min + size * painted.Max, uvAtMin, uvAtMax, color);
    }

    /// <summary>
    /// The painted part of a sprite that is turned or sheared, given its whole box: the lower left corner, and the lower
    /// and left edges from there.
    /// </summary>
    public void AddSprite(Sprite sprite, Vector3 corner, Vector3 right, Vector3 up, Color color)
    {
        var painted = sprite.Painted;
        corner += right * painted.X + up * painted.Y;
        right *= painted.Width;
        up *= painted.Height;
        var (uvAtMin, uvAtMax) = PaintedUv(sprite);
        AddQuad(sprite.Texture, corner, corner + right, corner + right + up, corner + up, uvAtMin, uvAtMax, color);
    }

    /// <summary>The texture's coordinates at the lower left and upper right of a sprite's painted part.</summary>
    private static (Vector2 AtMin, Vector2 AtMax) PaintedUv(Sprite sprite)
    {
        var (uv, painted) = (sprite.Uv, sprite.Painted);
        return (
            new(uv.X + uv.Width * painted.X, uv.YMax - uv.Height * painted.Y),
            new(uv.X + uv.Width * painted.XMax, uv.YMax - uv.Height * painted.YMax)
        );
    }

    public void AddRectangle(Vector2 min, Vector2 max, Color color) => AddQuad(null, min, max, default, default, color);

    public void AddQuad(
        Texture? texture,
        Vector3 bottomLeft,
        Vector3 bottomRight,
        Vector3 topRight,
        Vector3 topLeft,
        Vector2 uvBottomLeft,
        Vector2 uvTopRight,
        Color color
    )
    {
        UseTexture(texture);
        var style = Style(color);
        var first = Append(style, bottomLeft, uvBottomLeft);
        Append(style, bottomRight, new Vector2(uvTopRight.X, uvBottomLeft.Y));
        Append(style, topRight, uvTopRight);
        Append(style, topLeft, new Vector2(uvBottomLeft.X, uvTopRight.Y));
        AddQuad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Chooses the texture of the triangles added by index from now on; null draws plain colour.</summary>
    public void UseTexture(Texture? texture)
    {
        var dissolves = State.Dissolve > 0;
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (
                last.Texture == texture
                && last.Clip == Clip
                && last.Depth == State.Depth
                && last.Dissolves == dissolves
                && last.BlendsOnly == State.BlendsOnly
            )
                return;
            if (last.IndexCount == 0)
                _commandCount--;
        }

        Reserve(ref _commands, _commandCount + 1);
        _commands[_commandCount++] = new DrawCommand
        {
            Texture = texture,
            Clip = Clip,
            Depth = State.Depth,
            Dissolves = dissolves,
            BlendsOnly = State.BlendsOnly,
            FirstIndex = _indexCount,
        };
    }

    /// <summary>
    /// Leaves out the plain, opaque triangles at the very start of the list that have the colour to which the picture is
    /// cleared: they would paint nothing. A ground's margin is often of that colour, and a software driver pays for
    /// every pixel of it.
    /// </summary>
    internal void SkipLeadingClear(Color32 clear)
    {
        if (_commandCount == 0 || _commands[0] is not { Texture: null, Depth: DepthMode.Ignore, Dissolves: false })
            return;

        ref var first = ref _commands[0];
        var end = first.FirstIndex + first.IndexCount;
        var start = first.FirstIndex;
        while (start < end && IsClear(start) && IsClear(start + 1) && IsClear(start + 2))
            start += 3;
        first.IndexCount = end - start;
        first.FirstIndex = start;

        bool IsClear(int index)
        {
            ref readonly var vertex = ref _vertices[_indices[index]];
            return vertex.Color == clear && vertex.Flash.A == 0 && vertex.Effects.B == 0;
        }
    }

    /// <summary>Adds a vertex and returns its index. Call <see cref="UseTexture"/> before the first of a shape.</summary>
    public int AddVertex(Vector3 position, Vector2 uv, Color color) => Append(Style(color), position, uv);

    public int AddVertex(Vector2 position, Vector2 uv, Color color) => AddVertex(new Vector3(position, 0), uv, color);

    /// <summary>Both sides of a triangle are drawn, so its winding does not matter.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Reserve(ref _indices, _indexCount + 3);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
        _commands[_commandCount - 1].IndexCount += 3;
    }

    /// <summary>Four vertices in order round the shape.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private static void Reserve<T>(ref T[] array, int count)
    {
        if (count > array.Length)
            Array.Resize(ref array, array.Length * 2);
    }

    /// <summary>The vertex's look from the current state; a flash also marks the run that the vertex is added to.</summary>
    private Vertex Style(Color color)
    {
        if (State.Flash.A > 0 && _commandCount > 0)
            _commands[_commandCount - 1].Flashes = true;
        return new()
        {
            DepthPull = State.DepthPull,
            Color = Color32.From(color * State.Tint),
            Flash = Color32.From(State.Flash),
            Effects = Color32.From(new Vector4(State.Dissolve, State.Edge, State.Additive ? 1 : 0, State.EdgeSoftness)),
        };
    }

    private int Append(Vertex vertex, Vector3 position, Vector2 uv)
    {
        vertex.Position = Vector3.Transform(position, State.Transform);
        vertex.Uv = uv;
        if (State.Lean.IsActive)
            State.Lean.Apply(ref vertex);

        Reserve(ref _vertices, _vertexCount + 1);
        _vertices[_vertexCount] = vertex;
        return _vertexCount++;
    }
}
