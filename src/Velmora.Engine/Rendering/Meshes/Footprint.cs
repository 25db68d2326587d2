/*
 * Finds the pieces of a mesh that stand on the ground and draws a soft shadow under each. Find
 * splits the vertices into connected pieces, keeps those that start at the ground and rise above
 * it, and stores each one's convex hull in (x, z) with its top height. AddShadow takes those
 * corners to the world and hands them to FlatShape.Fill, which relies on the outline being convex.
 */
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>The convex outline, seen from above, of a connected piece of a mesh that stands on the ground.</summary>
internal sealed record Footprint(Vector2[] Corners, float Height)
{
    /// <summary>
    /// Serves twice: a piece must start below this height and end above it, so a flat floor casts
    /// no shadow.
    /// </summary>
    private const float GroundTolerance = 0.05f;
    private const float ShadowSpread = 0.16f;
    private const float ShadowBlur = 0.12f;

    public static Footprint[] Find(Mesh mesh) =>
        [
            .. ConnectedPieces(mesh)
                .Where(piece => piece.Min(point => point.Y) < GroundTolerance)
                .Select(piece => new Footprint(Hull(piece), piece.Max(point => point.Y)))
                .Where(footprint => footprint.Corners.Length >= 3 && footprint.Height > GroundTolerance),
        ];

    /// <summary>The footprint, grown a little and pushed away from the light, with a blurred rim.</summary>
    public void AddShadow(DrawList list, in Matrix4x4 placement, Vector3 light, Color color)
    {
        var isAloft = placement.Translation.Y > ShadowSpread;
        if (isAloft)
            return;

        Span<Vector2> outline = stackalloc Vector2[Corners.Length];
        // Taller pieces shift farther: a height of 2 at a vertical scale of 1 moves the outline by
        // 0.6 of the light's x and z.
        var shift = new Vector2(light.X, light.Z) * (0.3f * Height * placement.Y.Length()) - Vector2.UnitY * 0.08f;
        for (var i = 0; i < outline.Length; i++)
        {
            var corner = Vector3.Transform(new Vector3(Corners[i].X, 0, Corners[i].Y), placement);
            outline[i] = new Vector2(corner.X, corner.Z) + shift;
        }
        FlatShape.Fill(list, outline, color, ShadowSpread, ShadowBlur);
    }

    private static IEnumerable<IGrouping<Vector3, Vector3>> ConnectedPieces(Mesh mesh)
    {
        // Joined by position, not by index, since the faces of a solid do not share vertices.
        var leaders = mesh.Vertices.Select(vertex => vertex.Position).Distinct().ToDictionary(point => point);
        Vector3 LeaderOf(Vector3 point)
        {
            while (leaders[point] != point)
                point = leaders[point] = leaders[leaders[point]];
            return point;
        }

        foreach (var triangle in Enumerable.Range(0, mesh.SubMeshCount).SelectMany(mesh.GetTriangles).Chunk(3))
        foreach (var index in triangle)
            leaders[LeaderOf(mesh.Vertices[index].Position)] = LeaderOf(mesh.Vertices[triangle[0]].Position);

        return leaders.Keys.ToArray().GroupBy(LeaderOf);
    }

    private static Vector2[] Hull(IEnumerable<Vector3> piece)
    {
        var points = piece.Select(at => new Vector2(at.X, at.Z)).OrderBy(at => at.X).ThenBy(at => at.Y).ToList();
        return [.. HalfHull(points), .. HalfHull(Enumerable.Reverse(points))];
    }

    private static IEnumerable<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        var chain = new List<Vector2>();
        foreach (var point in sorted)
        {
            // Drops the last point unless the chain turns left there, so points along a straight
            // side go too.
            while (chain.Count >= 2 && Vector2.Cross(chain[^1] - chain[^2], point - chain[^2]) <= 1e-6f)
                chain.RemoveAt(chain.Count - 1);
            chain.Add(point);
        }
        // The other half begins with this point.
        return chain.SkipLast(1);
    }
}
