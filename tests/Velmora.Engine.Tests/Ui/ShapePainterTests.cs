using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class ShapePainterTests
{
    // A flat bar, a standing bar, a disc, a rounded box and a square, each 2 pixels to a unit.
    [Theory]
    [InlineData(40, 10, 5)]
    [InlineData(10, 40, 5)]
    [InlineData(20, 20, 10)]
    [InlineData(40, 20, 6)]
    [InlineData(30, 30, 0)]
    public void A_filled_shape_covers_itself_and_its_fringe_with_no_empty_triangles(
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
}
