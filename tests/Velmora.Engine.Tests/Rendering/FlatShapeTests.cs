/*
 * Checks circles and strokes whose soft edges come from a distance field in a texture. `FlatShape`
 * writes triangles to a list, and `FieldAt` plays the part of the rasteriser: it finds a triangle
 * over a ground point, blends its UVs and computes the field there. A value of 0.5 marks the edge
 * and 1 the middle, while null means that no triangle covers the point.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class FlatShapeTests
{
    private const float Blur = 0.04f;
    private const float Pixel = 0.01f;

    [Fact]
    public void A_circle_from_the_field_has_its_edge_on_the_circle_and_room_for_its_blur()
    {
        var list = new DrawList();
        var placement = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(3, 0, -1);

        FlatShape.FillCircle(list, placement, 0.75f, 2, Color.White, Blur, Pixel);

        Assert.Equal(2, list.Indices.Length / 3);
        foreach (var bearing in new[] { Vector2.UnitX, -Vector2.UnitY, Vector2.Normalize(new Vector2(1, 1)) })
        {
            // The placement doubles the radius of 0.75 to 1.5 and moves the centre to (3, -1) on
            // the ground.
            var at = new Vector2(3, -1) + bearing * 1.5f;
            Assert.Equal(0.5f, FieldAt(list, at)!.Value, 0.002f);
            // The quad must reach past the edge by half the blur and most of a pixel, or the fade
            // would be cut off.
            Assert.NotNull(FieldAt(list, at + bearing * (Blur / 2 + Pixel * 0.9f)));
            Assert.Equal(1, FieldAt(list, new Vector2(3, -1))!.Value, 0.002f);
        }
    }

    [Fact]
    public void A_stroke_from_the_field_is_half_faded_where_the_blur_is_half_way_on_either_side()
    {
        const float width = 0.1f;
        var list = new DrawList();
        ReadOnlySpan<Vector2> square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];

        FlatShape.Stroke(list, square, Color.White, width, Blur, Pixel);

        // Four sides, each one quad of two triangles.
        Assert.Equal(8, list.Indices.Length / 3);
        foreach (
            var (at, inwards) in new[] { (new Vector2(1, 0), Vector2.UnitY), (new Vector2(2, 0.6f), -Vector2.UnitX) }
        )
        {
            // The stroke lies inwards from the outline, with its middle at 0.05. The field falls
            // to half at 0.02 outside and at 0.12 inside, both 0.07 from that middle.
            Assert.Equal(0.5f, FieldAt(list, at - inwards * Blur / 2)!.Value, 0.002f);
            Assert.Equal(0.5f, FieldAt(list, at + inwards * (width + Blur / 2))!.Value, 0.002f);
            Assert.Equal(1, FieldAt(list, at + inwards * width / 2)!.Value, 0.002f);
            Assert.NotNull(FieldAt(list, at - inwards * (Blur / 2 + Pixel * 0.9f)));
        }

        // With the shader's pixel, the field fades out over the blur.
        var half = (width + Blur) / 2;
        // Here that is 0.03 / 4 / 0.07, about 0.107, or 27 as a byte. The tolerance is one byte
        // step.
        Assert.Equal((Blur - Pixel) / 4 / half, list.Vertices[0].Effects.A / 255f, 1 / 255f);
    }

    /// <summary>The distance field's value where the triangles cover a point of the ground, or null where none does.</summary>
    private static float? FieldAt(DrawList list, Vector2 point)
    {
        var (vertices, indices) = (list.Vertices.ToArray(), list.Indices.ToArray());
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                Ground(vertices[indices[i]]),
                Ground(vertices[indices[i + 1]]),
                Ground(vertices[indices[i + 2]])
            );
            var area = Vector2.Cross(b - a, c - a);
            // The weights of corners `b` and `c`. Dividing by the signed area makes them
            // independent of the winding.
            var (u, v) = (Vector2.Cross(point - a, c - a) / area, Vector2.Cross(b - a, point - a) / area);
            if (u < 0 || v < 0 || u + v > 1)
                continue;
            var uv =
                vertices[indices[i]].Uv * (1 - u - v)
                + vertices[indices[i + 1]].Uv * u
                + vertices[indices[i + 2]].Uv * v;
            // The field falls evenly from 1 at the UV centre and passes 0.5 where the distance
            // times `Disc.Margin` is 1.
            return Math.Clamp(1 - (uv * 2 - Vector2.One).Length() * Disc.Margin / 2, 0, 1);
        }
        return null;
    }

    private static Vector2 Ground(Vertex vertex) => new(vertex.Position.X, vertex.Position.Z);
}
