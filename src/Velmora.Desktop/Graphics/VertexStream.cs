using System.Numerics;
using Raylib_cs;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>The buffer through which a draw list reaches the graphics card.</summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _buffer;
    private Vertex[] _staging = [];

    /// <summary>
    /// Uploads the list and leaves it bound, with one vertex for each index: the window library draws only 16-bit
    /// indices, which a busy frame outgrows.
    /// </summary>
    public void Upload(DrawList list)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        Rlgl.EnableVertexArray(_array);
        if (indices.Length > _staging.Length)
            Grow((int)BitOperations.RoundUpToPowerOf2((uint)indices.Length));

        for (var i = 0; i < indices.Length; i++)
            _staging[i] = vertices[indices[i]];
        fixed (Vertex* data = _staging)
            Rlgl.UpdateVertexBuffer(_buffer, data, indices.Length * sizeof(Vertex), 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
    }

    private void Grow(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        _staging = new Vertex[capacity];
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
        Rlgl.SetVertexAttribute(location, size, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
