using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class ShapePainterTests
{
    // Too little rounded for a field, each 2 pixels to a unit: a flat bar, a standing bar, two boxes and a square.
    [Theory]
    [InlineData(40, 0.9f, 0.45f)]
    [InlineData(0.9f, 40, 0.45f)]
    [InlineData(4, 4, 0.45f)]
    [InlineData(40, 20, 0.6f)]
    [InlineData(30, 30, 0)]
    public void A_filled_shape_of_rings_covers_itself_and_its_fringe_with_no_empty_triangles(
        float width,
        float height,
        float radius
    )
    {
        const float pixel = 0.5f;
        var list = new DrawList();
        var shape = new RoundedRect(new Rect(3, 4, width, height), radius);

        new ShapePainter(list, pixel).Fill(shape, Color.White);

        var vertices = list.Vertices;
        var indices = list.Indices;
        var covered = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
            var area = Vector2.Cross(new Vector2(b.X - a.X, b.Y - a.Y), new Vector2(c.X - a.X, c.Y - a.Y)) / 2;
            Assert.True(MathF.Abs(area) > 1e-4f, $"Triangle {i / 3} has no area.");
            covered += MathF.Abs(area);
        }

        // The rings are polygons inside the true curve, so they may fall a little short of it.
        var fringe = radius > 0 ? pixel / 2 : 0;
        var grown = radius + fringe;
        var expected = (width + 2 * fringe) * (height + 2 * fringe) - (4 - MathF.PI) * grown * grown;
        Assert.InRange(covered, expected * 0.97f, expected * 1.0001f);
    }

    // Cut from the field, each 2 pixels to a unit: a flat bar, a standing bar, a disc, rounded boxes, a bar that is all but
    // a pill.
    [Theory]
    [InlineData(40, 10, 5)]
    [InlineData(10, 40, 5)]
    [InlineData(20, 20, 10)]
    [InlineData(40, 20, 6)]
    [InlineData(30, 30, 1)]
    [InlineData(40, 10.0001f, 5)]
    public void A_filled_shape_from_the_field_is_the_shape_with_its_edge_at_the_fields_edge(
        float width,
        float height,
        float radius
    )
    {
        const float pixel = 0.5f;
        var list = new DrawList();
        var shape = new RoundedRect(new Rect(3, 4, width, height), radius);

        new ShapePainter(list, pixel).Fill(shape, Color.White);

        Assert.All(list.Commands.ToArray(), command => Assert.Same(Disc.Field, command.Texture));
        Assert.InRange(list.Indices.Length / 3, 2, 18);
        foreach (var (point, covers, value) in Samples(list, shape, pixel))
        {
            var (x, y) = (point.X, point.Y);

            // Past the edge by more than the smoothing needs, the field may stop; short of it, it must be drawn.
            var outside = Outside(shape, point);
            Assert.True(covers <= 1, $"({x}, {y}) is drawn {covers} times.");
            if (outside < pixel)
                Assert.True(covers == 1, $"({x}, {y}) is not drawn.");
            if (covers == 1)
                Assert.Equal(Math.Clamp(0.5f - outside * 0.5f / shape.Radius, 0, 1), value, 0.002f);
        }
    }

    // Each 2 pixels to a unit: a rounded box, a disc, a pill, and a line of a pixel about a corner no rounder than it.
    [Theory]
    [InlineData(40, 20, 6, 2)]
    [InlineData(20, 20, 10, 3)]
    [InlineData(40, 10, 5, 1)]
    [InlineData(30, 16, 1, 0.5f)]
    public void A_stroke_from_the_field_is_a_line_along_the_inside_of_the_edge_that_leaves_the_middle_empty(
        float width,
        float height,
        float radius,
        float line
    )
    {
        const float pixel = 0.5f;
        var list = new DrawList();
        var shape = new RoundedRect(new Rect(3, 4, width, height), radius);

        new ShapePainter(list, pixel).Stroke(shape, line, Color.White);

        Assert.All(list.Commands.ToArray(), command => Assert.Same(Disc.Field, command.Texture));
        var half = line / 2;
        var reach = MathF.Min(half + pixel, half * Disc.Margin);
        foreach (var (point, covers, value) in Samples(list, shape, pixel))
        {
            var (x, y) = (point.X, point.Y);

            // From the line's middle. About a corner the rings are polygons inside the true curve, so only along a
            // straight side is the field exact.
            var across = -Outside(shape, point) - half;
            var beyond = Vector2.Abs(point - shape.Rect.Center) - (shape.Rect.Size / 2 - new Vector2(shape.Radius));
            var isCorner = beyond.X > 0 && beyond.Y > 0;
            var slack = isCorner ? 0.15f : 0.01f;
            Assert.True(covers <= 1, $"({x}, {y}) is drawn {covers} times.");
            if (MathF.Abs(across) <= half - slack)
                Assert.True(covers == 1, $"({x}, {y}) on the line is not drawn.");
            if (MathF.Abs(across) > reach + slack)
                Assert.True(covers == 0, $"({x}, {y}) off the line is drawn.");
            if (covers == 1 && !isCorner)
                Assert.Equal(1 - MathF.Abs(across) * 0.5f / half, value, 0.002f);
        }
    }

    [Fact]
    public void A_stroke_about_corners_too_sharp_for_its_width_is_drawn_with_rings()
    {
        var list = new DrawList();

        new ShapePainter(list, 0.5f).Stroke(new RoundedRect(new Rect(0, 0, 40, 20), 1.5f), 4, Color.White);

        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(new Vector2(0.5f), vertex.Uv));
    }

    /// <summary>
    /// Points on a grid over the shape and two pixels round it, each with how many triangles cover it and the value of
    /// the disc's field that the last of them gives there.
    /// </summary>
    private static List<(Vector2 Point, int Covers, float Value)> Samples(DrawList list, RoundedRect shape, float pixel)
    {
        var samples = new List<(Vector2, int, float)>();
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (var x = shape.Rect.X - 2 * pixel + 0.0123f; x <= shape.Rect.XMax + 2 * pixel; x += 0.37f)
        for (var y = shape.Rect.Y - 2 * pixel + 0.0071f; y <= shape.Rect.YMax + 2 * pixel; y += 0.37f)
        {
            var point = new Vector2(x, y);
            var covers = 0;
            var value = 0f;
            for (var i = 0; i < indices.Length; i += 3)
            {
                if (Barycentric(vertices, indices.Slice(i, 3), point) is not { } weights)
                    continue;
                covers++;
                var uv =
                    vertices[indices[i]].Uv * weights.X
                    + vertices[indices[i + 1]].Uv * weights.Y
                    + vertices[indices[i + 2]].Uv * weights.Z;
                value = Math.Clamp(1 - (uv * 2 - Vector2.One).Length() * Disc.Margin / 2, 0, 1);
            }
            samples.Add((point, covers, value));
        }
        return samples;
    }

    private static Vector3? Barycentric(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangle, Vector2 point)
    {
        var a = new Vector2(vertices[triangle[0]].Position.X, vertices[triangle[0]].Position.Y);
        var b = new Vector2(vertices[triangle[1]].Position.X, vertices[triangle[1]].Position.Y);
        var c = new Vector2(vertices[triangle[2]].Position.X, vertices[triangle[2]].Position.Y);
        var area = Vector2.Cross(b - a, c - a);
        Assert.True(MathF.Abs(area) > 1e-4f, "A triangle has no area.");
        var (u, v) = (Vector2.Cross(point - a, c - a) / area, Vector2.Cross(b - a, point - a) / area);
        return u >= 0 && v >= 0 && u + v <= 1 ? new Vector3(1 - u - v, u, v) : null;
    }

    /// <summary>How far a point lies outside the shape; less than 0 inside.</summary>
    private static float Outside(RoundedRect shape, Vector2 point)
    {
        var beyond = Vector2.Abs(point - shape.Rect.Center) - (shape.Rect.Size / 2 - new Vector2(shape.Radius));
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - shape.Radius;
    }
}
