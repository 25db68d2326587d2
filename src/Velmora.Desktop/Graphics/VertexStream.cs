/*
 * Streams one list of triangles at a time through a vertex array whose buffers are reused and only
 * ever grow. An upload binds the array, makes room, and picks between 16-bit indices and unrolled
 * vertices; the draws that follow rely on that choice and on the array still being bound. Ranges
 * count indices in both modes, so callers need not know which was picked.
 */
using System.Numerics;
using Raylib_cs;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>The buffer through which a draw list reaches the graphics card.</summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _buffer;
    private uint _indexBuffer;
    /// <summary>
    /// Counted in elements, not bytes, and shared by both buffers and the index array.
    /// </summary>
    private int _capacity;
    private ushort[] _shortIndices = [];
    private Vertex[] _unrolled = [];
    private bool _isIndexed;

    /// <summary>
    /// Uploads triangles and leaves them bound. The window library draws only 16-bit indices, so a frame that outgrows
    /// them is sent with one vertex for each index.
    /// </summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Bound before any growth, because the array records the index buffer and the attribute
        // layout that are set while it is bound.
        Rlgl.EnableVertexArray(_array);
        // Either count may be the larger: quads have more indices than vertices, and unrolling
        // needs one vertex for each index. Rounding up to a power of two, such as 5000 to 8192,
        // keeps growth rare.
        var needed = Math.Max(indices.Length, vertices.Length);
        if (needed > _capacity)
            Grow((int)BitOperations.RoundUpToPowerOf2((uint)needed));

        // With at most 65535 vertices the highest index is 65534, so the narrowing cast loses
        // nothing.
        _isIndexed = vertices.Length <= ushort.MaxValue;
        if (_isIndexed)
            UploadIndices(indices);
        else
            vertices = Unroll(vertices, indices);
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * sizeof(Vertex), 0);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        if (_isIndexed)
            Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
        else
            Rlgl.DrawVertexArray(firstIndex, indexCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexArray(_array);
    }

    private void UploadIndices(ReadOnlySpan<int> indices)
    {
        for (var i = 0; i < indices.Length; i++)
            _shortIndices[i] = (ushort)indices[i];
        fixed (ushort* data = _shortIndices)
            Rlgl.UpdateVertexBufferElements(_indexBuffer, data, indices.Length * sizeof(ushort), 0);
    }

    private ReadOnlySpan<Vertex> Unroll(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (_unrolled.Length < indices.Length)
            _unrolled = new Vertex[_capacity];
        // Slot i receives the vertex that index i named, so a run that starts at index 6 also
        // starts at vertex 6.
        for (var i = 0; i < indices.Length; i++)
            _unrolled[i] = vertices[indices[i]];
        return _unrolled.AsSpan(0, indices.Length);
    }

    private void Grow(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        _capacity = capacity;
        _shortIndices = new ushort[capacity];
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, capacity * sizeof(ushort), true);
        // Loaded last, since the attributes described next attach to the vertex buffer bound at
        // that moment.
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Describe(0, nameof(Vertex.Position), 4, Rlgl.FLOAT);
        Describe(1, nameof(Vertex.Uv), 2, Rlgl.FLOAT);
        Describe(2, nameof(Vertex.Color), 4, Rlgl.UNSIGNED_BYTE);
        Describe(3, nameof(Vertex.Flash), 4, Rlgl.UNSIGNED_BYTE);
        Describe(4, nameof(Vertex.Effects), 4, Rlgl.UNSIGNED_BYTE);
    }

    private static void Describe(uint location, string field, int size, int type)
    {
        var offset = (int)System.Runtime.InteropServices.Marshal.OffsetOf<Vertex>(field);
        // Bytes are normalised, so 255 reaches the shader as 1.0, while floats pass unchanged.
        Rlgl.SetVertexAttribute(location, size, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
