/*
 * Builds boxes, tapered prisms, spheres and planes as triangles, with a list of indices for each
 * material. Add notes the part and the placement of the current copy in fields, which the shape
 * methods read, so they only work from within it. Solids are stacked rings of corners joined by
 * sides and closed by caps; planes are grids of caps. All of these faces are made in the part's
 * own space, standing on height 0, and end in AddFace, which alone applies the placement and
 * appends to the lists.
 */
using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Rendering.Meshes;

/// <summary>Turns primitives into triangles, wound so that the cross product of their edges points outwards.</summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// From this many sides on, normals are rounded and the texture runs on round the solid; below
    /// it each side is flat and starts its texture afresh.
    /// </summary>
    private const int FewestSmoothSides = 12;

    /// <summary>Fog is worked out for each vertex, so a floor needs one every few metres.</summary>
    private const float PlaneCell = 4;

    /// <summary>How far a plane reaches in under what covers it, so that no crack opens between the two.</summary>
    private const float CoverOverlap = 0.05f;

    private MeshPart _part = new();
    private Matrix4x4 _placement;

    public List<MeshVertex> Vertices { get; } = [];
    public List<List<int>> SubMeshes { get; } = [];

    public void Add(MeshPart part)
    {
        _part = part;
        for (var copy = 0; copy < part.count; copy++)
        {
            // Turns the copy about its own foot, then moves it, so the step is not turned:
            // position x 1 and step x 2 put copy 2 at x 5.
            _placement =
                Matrix4x4.CreateFromQuaternion(Rotations.Euler(part.rotation))
                * Matrix4x4.CreateTranslation(part.position + part.step * copy);
            if (part.shape == MeshShape.Plane)
                AddPlane();
            else
                AddSolid(part.shape == MeshShape.Sphere ? SphereRings() : TaperedRings());
        }
    }

    /// <summary>
    /// A taper of 0 shrinks the top ring to a point, which makes a cone or pyramid.
    /// </summary>
    private Vector3[][] TaperedRings() => [Ring(Vector2.One, 0), Ring(_part.taper, 1)];

    private Vector3[][] SphereRings()
    {
        // Twelve sides give 6 bands and 7 rings. The first and last have no width, so their caps
        // are dropped in AddFace.
        var bands = Math.Max(_part.sides / 2, 2);
        return
        [
            .. Enumerable
                .Range(0, bands + 1)
                .Select(band => float.SinCosPi((float)band / bands))
                .Select(angle => Ring(new Vector2(angle.SinPi), (1 - angle.CosPi) / 2)),
        ];
    }

    /// <summary>The corners at one height, from the front left corner round by the right.</summary>
    private Vector3[] Ring(Vector2 scale, float height)
    {
        // The half step back puts side 0 straight across the front, as on a box: with 4 sides the
        // first corner is at -45 degrees.
        var sides = Math.Max(_part.sides, 3);
        IEnumerable<Vector2> corners =
            _part.shape == MeshShape.Box
                ? [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]
                : Enumerable
                    .Range(0, sides)
                    .Select(side => float.SinCosPi((2f * side - 1) / sides))
                    .Select(angle => new Vector2(angle.SinPi, -angle.CosPi));
        return [.. corners.Select(at => new Vector3(at.X * scale.X / 2, height, at.Y * scale.Y / 2) * _part.size)];
    }

    private void AddSolid(Vector3[][] rings)
    {
        var sides = rings[0].Length;
        for (var band = 0; band + 1 < rings.Length; band++)
        {
            var (low, high) = (rings[band], rings[band + 1]);
            for (var side = 0; side < sides; side++)
                AddSide([low[side], high[side], high[(side + 1) % sides], low[(side + 1) % sides]], side, sides);
        }

        // A ring's own order faces down, which suits the bottom cap; the top one must be reversed
        // to face up.
        AddCap([.. rings[^1].Reverse()], _part.topMaterial ?? _part.material, _part.topColor ?? _part.color);
        AddCap(rings[0], _part.material, _part.color);
    }

    private void AddSide(Vector3[] corners, int side, int sides)
    {
        var normal = NormalOf(corners);
        var isSmooth = sides >= FewestSmoothSides;
        // With a tile of 2, a side 3 wide and 1 high spans 1.5 by 0.5 of the texture; without one,
        // a smooth solid wraps it round once.
        var span =
            _part.tile > 0
                ? new Vector2((corners[3] - corners[0]).Length(), (corners[1] - corners[0]).Length()) / _part.tile
                : new Vector2(isSmooth ? 1f / sides : 1, 1);
        var left = isSmooth ? side * span.X : 0;
        Vector2[] uvs = [new(left, 1), new(left, 1 - span.Y), new(left + span.X, 1 - span.Y), new(left + span.X, 1)];
        AddFace(
            corners.Select(
                (at, i) => new MeshVertex(at, isSmooth ? RoundNormal(at, normal) : normal, uvs[i], _part.color)
            ),
            _part.material,
            normal
        );
    }

    /// <summary>
    /// Takes the direction away from the sphere's centre, or from the upright axis while keeping
    /// the face's slope. A cone's tip lies on the axis and has no such direction, so it takes the
    /// face's normal.
    /// </summary>
    private Vector3 RoundNormal(Vector3 at, Vector3 faceNormal)
    {
        if (_part.shape == MeshShape.Sphere)
            return Vector3.Normalize(at - Vector3.UnitY * _part.size.Y / 2);

        var outwards = at with { Y = 0 };
        return outwards.LengthSquared() < 1e-8f
            ? faceNormal
            : Vector3.Normalize(outwards) * (faceNormal with { Y = 0 }).Length() + Vector3.UnitY * faceNormal.Y;
    }

    private void AddPlane()
    {
        // Something 4 wide leaves a hole that reaches 1.95 either way. A reach of 0 on either axis
        // leaves no hole.
        var hole = Vector3.Max(_part.covered / 2 - new Vector3(CoverOverlap), Vector3.Zero);
        var (xs, zs) = (GridLines(_part.size.X, hole.X), GridLines(_part.size.Z, hole.Z));
        foreach (var (near, far) in zs.Zip(zs.Skip(1)))
        foreach (var (left, right) in xs.Zip(xs.Skip(1)))
        {
            // The grid is also cut at the hole's sides, so the middle of a cell tells whether all
            // of it is covered.
            if (MathF.Abs(left + right) / 2 < hole.X && MathF.Abs(near + far) / 2 < hole.Z)
                continue;

            Vector3[] cell = [new(left, 0, near), new(left, 0, far), new(right, 0, far), new(right, 0, near)];
            AddCap(cell, _part.material, _part.color);
        }
    }

    /// <summary>Where a plane is cut along one axis: evenly, and at the sides of its hole.</summary>
    private static float[] GridLines(float length, float holeReach)
    {
        // A length of 10 gives 3 cells, cut at -5, -1.67, 1.67 and 5.
        var cells = (int)MathF.Ceiling(length / PlaneCell);
        var even = Enumerable.Range(0, cells + 1).Select(line => ((float)line / cells - 0.5f) * length);
        return holeReach > 0 ? [.. even.Union([-holeReach, holeReach]).Order()] : [.. even];
    }

    private void AddCap(Vector3[] corners, int subMesh, Color color)
    {
        var normal = NormalOf(corners);
        // Measured from the part's origin, not the face's, so the texture runs on across the cells
        // of a plane.
        Vector2 Uv(Vector3 at) =>
            _part.tile > 0
                ? new Vector2(at.X, -at.Z) / _part.tile
                : new Vector2(0.5f + at.X / _part.size.X, 0.5f - at.Z / _part.size.Z);
        AddFace(corners.Select(at => new MeshVertex(at, normal, Uv(at), color)), subMesh, normal);
    }

    private void AddFace(IEnumerable<MeshVertex> corners, int subMesh, Vector3 normal)
    {
        // Checked before anything is added, so an empty face leaves neither vertices nor a new
        // sub-mesh.
        var hasArea = normal != Vector3.Zero;
        if (!hasArea)
            return;

        while (SubMeshes.Count <= subMesh)
            SubMeshes.Add([]);

        // Corners that coincide are merged, so a cone's side becomes one triangle. The indices fan
        // out from the first corner, which needs a convex face.
        var first = Vertices.Count;
        Vertices.AddRange(
            corners
                .DistinctBy(corner => corner.Position)
                .Select(corner =>
                    corner with
                    {
                        Position = Vector3.Transform(corner.Position, _placement),
                        Normal = Vector3.TransformNormal(corner.Normal, _placement),
                    }
                )
        );
        for (var i = first + 2; i < Vertices.Count; i++)
            SubMeshes[subMesh].AddRange([first, i - 1, i]);
    }

    private static Vector3 NormalOf(Vector3[] corners)
    {
        // Summed over the whole fan, because one triangle may be empty: the first one in a cone's
        // side has the tip twice.
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum.LengthSquared() < 1e-14f ? Vector3.Zero : Vector3.Normalize(sum);
    }
}
