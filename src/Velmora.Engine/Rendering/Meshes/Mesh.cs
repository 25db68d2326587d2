using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>
/// Triangles in sub-meshes, one for each material. A mesh does not change once it is made, and what it works out from
/// its triangles it may work out on a worker while the main thread draws it: both find the same.
/// </summary>
[AssetKind(".mesh")]
public sealed class Mesh : Asset
{
    [Field]
    private List<MeshPart> parts = [];

    private MeshBuilder? _geometry;
    private MeshEdge[]?[]? _edges;
    private Footprint[]? _footprints;
    private float _reach = float.NaN;
    private int _isPrepareClaimed;

    public Mesh() { }

    public Mesh(params IEnumerable<MeshPart> parts) => this.parts.AddRange(parts);

    public IReadOnlyList<MeshVertex> Vertices => Geometry.Vertices;

    public int SubMeshCount => Geometry.SubMeshes.Count;

    /// <summary>The distance of its farthest vertex from its origin.</summary>
    public float Reach =>
        float.IsNaN(_reach)
            ? _reach = Vertices.Select(vertex => vertex.Position.Length()).DefaultIfEmpty().Max()
            : _reach;

    internal Footprint[] Footprints => _footprints ??= Footprint.Find(this);

    private MeshBuilder Geometry => _geometry ?? Build();

    /// <summary>Makes one mesh with one sub-mesh out of all the triangles of the pieces, each put in its place.</summary>
    public static Mesh Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        var merged = new MeshBuilder { SubMeshes = { new List<int>() } };
        foreach (var (mesh, placement) in pieces)
        {
            var first = merged.Vertices.Count;
            var forNormals = NormalTransform(placement);
            merged.Vertices.AddRange(
                mesh.Vertices.Select(vertex =>
                    vertex with
                    {
                        Position = Vector3.Transform(vertex.Position, placement),
                        Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
                    }
                )
            );

            // A mirror turns triangles inside out; listing their corners backwards turns them back.
            var indices = mesh.Geometry.SubMeshes.SelectMany(triangles => triangles).Select(index => first + index);
            merged.SubMeshes[0].AddRange(placement.GetDeterminant() < 0 ? indices.Reverse() : indices);
        }
        return new Mesh { _geometry = merged };
    }

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public IReadOnlyList<int> GetTriangles(int subMesh) => Geometry.SubMeshes[subMesh];

    /// <summary>One sub-mesh as a mesh of its own, with only the vertices it uses; null when there is no such one.</summary>
    public Mesh? GetSubmesh(int subMesh)
    {
        if (subMesh < 0 || subMesh >= SubMeshCount)
            return null;

        var cut = new MeshBuilder { SubMeshes = { new List<int>() } };
        var copies = new Dictionary<int, int>();
        foreach (var index in GetTriangles(subMesh))
        {
            if (copies.TryAdd(index, cut.Vertices.Count))
                cut.Vertices.Add(Vertices[index]);
            cut.SubMeshes[0].Add(copies[index]);
        }
        return new Mesh { _geometry = cut };
    }

    internal static Matrix4x4 NormalTransform(in Matrix4x4 placement) =>
        Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;

    internal MeshEdge[] GetEdges(int subMesh)
    {
        var edges = _edges ?? Interlocked.CompareExchange(ref _edges, new MeshEdge[SubMeshCount][], null) ?? _edges;
        return edges[subMesh] ??= MeshEdge.Find(this, subMesh);
    }

    internal bool NeedsPreparing => Volatile.Read(ref _isPrepareClaimed) == 0;

    /// <summary>
    /// Works out on a worker what its first drawing needs, the ink only for the sub-meshes that are inked. Only the first
    /// call does anything: a mesh that is drawn before the worker is done works it out as it would without.
    /// </summary>
    internal void PrepareForDrawing(bool[] inked)
    {
        if (Interlocked.Exchange(ref _isPrepareClaimed, 1) == 1)
            return;

        Workers
            .Run(() =>
            {
                _ = Reach;
                _ = Footprints;
                for (var i = 0; i < Math.Min(SubMeshCount, inked.Length); i++)
                {
                    if (inked[i])
                        GetEdges(i);
                }
            })
            .Forget();
    }

    // Published only when complete, since a worker may be building it while the main thread asks for it.
    private MeshBuilder Build()
    {
        var geometry = new MeshBuilder();
        parts.ForEach(geometry.Add);
        return _geometry = geometry;
    }
}
