using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>Draws a mesh in the world, shaded by the light and inked along its edges.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Lifts an outline clear of the faces beside it, in widths of the line.</summary>
    private const float OutlinePull = 1.6f;

    public Mesh? mesh;

    /// <summary>One for each sub-mesh; a sub-mesh without one is not drawn.</summary>
    public List<Material?> materials = [];

    /// <summary>Makes it part of the floor: drawn first, by sorting order, with shadows and marks on top.</summary>
    public bool isGround;

    /// <summary>Where the lines of the outline being drawn end.</summary>
    private readonly HashSet<Vector3> _corners = [];

    protected override DrawPass WorldPass => isGround ? DrawPass.Ground : DrawPass.Solid;

    protected override float Reach => mesh?.Reach ?? 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // Shadows, ink and extent take long to find, and the first frame that draws a mesh should not have to.
        if (mesh is { NeedsPreparing: true })
        {
            var inked = new bool[materials.Count];
            for (var i = 0; i < inked.Length; i++)
                inked[i] = materials[i] is { outlineWidth: > 0 };
            mesh.PrepareForDrawing(inked);
        }
    }

    protected internal override void DrawShadow(DrawList list)
    {
        if (mesh is null)
            return;

        var placement = Node.LocalToWorld;
        var color = Rendering.ShadowColor(tint.A * (1 - dissolve));
        foreach (var footprint in mesh.Footprints)
            footprint.AddShadow(list, placement, Rendering.Lighting.Direction, color);
    }

    protected override void Draw(DrawList list)
    {
        var placement = list.Transform;
        if (mesh is null || IsOnCanvas || !Matrix4x4.Invert(placement, out var worldToLocal))
            return;

        var eye = Vector3.Transform(View.Position, worldToLocal);
        var count = Math.Min(mesh.SubMeshCount, materials.Count);
        for (var i = 0; i < count; i++)
        {
            if (materials[i] is { } material)
                DrawFaces(list, mesh, i, material, eye);
        }

        list.Transform = Matrix4x4.Identity;
        for (var i = 0; i < count; i++)
        {
            if (materials[i] is { outlineWidth: > 0 } material)
                DrawOutline(list, mesh.GetEdges(i), material, placement, eye);
        }
    }

    private void DrawFaces(DrawList list, Mesh mesh, int subMesh, Material material, Vector3 eye)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.GetTriangles(subMesh);
        var forNormals = Mesh.NormalTransform(list.Transform);
        var lighting = Rendering.Lighting;
        list.UseTexture(material.texture);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            if (Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), eye - a.Position) > 0)
                list.AddTriangle(Add(a), Add(b), Add(c));
        }

        int Add(in MeshVertex vertex)
        {
            var light = material.unshaded
                ? Color.White
                : lighting.ShadeOn(Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)));
            return list.AddVertex(vertex.Position, vertex.Uv, vertex.Color * material.color * light);
        }
    }

    private void DrawOutline(DrawList list, MeshEdge[] edges, Material material, in Matrix4x4 placement, Vector3 eye)
    {
        var (width, color) = (material.outlineWidth, material.outlineColor);
        list.State.DepthPull = width * OutlinePull;
        _corners.Clear();
        foreach (var edge in edges)
        {
            if (!edge.IsInkedFrom(eye))
                continue;

            _corners.Add(edge.From);
            _corners.Add(edge.To);
            var from = Vector3.Transform(edge.From, placement);
            var to = Vector3.Transform(edge.To, placement);
            Disc.AddLine(list, from, to, View.Position, width, color);
        }

        // One dot rounds every corner, however many lines meet there. The lines' cores write the depth that hides what
        // lies behind the ink; a dot lies on the cores of its lines, and is only blended.
        list.State.BlendsOnly = true;
        foreach (var corner in _corners)
            Disc.AddDot(list, Vector3.Transform(corner, placement), View.Position, width, color);
        list.State.BlendsOnly = false;
    }
}
