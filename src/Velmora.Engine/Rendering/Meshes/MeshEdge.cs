using System.Numerics;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>Where two faces of a mesh meet at an angle, or one ends: a place where an outline may be drawn.</summary>
internal readonly record struct MeshEdge(Vector3 From, Vector3 To, Vector3 Normal, Vector3 OtherNormal, bool IsSharp)
{
    private const float SharpCosine = 0.8f;
    private const float FlatCosine = 0.9999f;

    /// <summary>A sharp edge is inked whenever it can be seen, a gentle one only where it is the silhouette.</summary>
    public bool IsInkedFrom(Vector3 eye)
    {
        var seesOne = Vector3.Dot(Normal, eye - From) > 0;
        var seesOther = Vector3.Dot(OtherNormal, eye - From) > 0;
        return IsSharp ? seesOne || seesOther : seesOne != seesOther;
    }

    public static MeshEdge[] Find(Mesh mesh, int subMesh)
    {
        var edges = new List<MeshEdge>();
        var unpaired = new Dictionary<(Vector3, Vector3), int>();
        foreach (var triangle in mesh.GetTriangles(subMesh).Chunk(3))
        {
            var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index].Position);
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            for (var i = 0; i < 3; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % 3]);
                if (unpaired.Remove((to, from), out var twin))
                {
                    var isSharp = Vector3.Dot(edges[twin].Normal, normal) < SharpCosine;
                    edges[twin] = edges[twin] with { OtherNormal = normal, IsSharp = isSharp };
                }
                else
                {
                    unpaired[(from, to)] = edges.Count;
                    edges.Add(new MeshEdge(from, to, normal, normal, IsSharp: true));
                }
            }
        }
        return [.. edges.Where(edge => edge.IsSharp || Vector3.Dot(edge.Normal, edge.OtherNormal) < FlatCosine)];
    }
}
