/*
 * Checks that a sprite with an empty margin yields a quad over its painted part, without shifting
 * the picture. The same box is drawn through both overloads of `AddSprite`, one given two corners
 * and the other an origin and two edges, and both must give the same four vertices.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Texture Page = new(64, 64, () => new byte[64 * 64 * 4]);

    /// <summary>The lower right quarter of a sprite's box holds paint, in a sprite that lies off the texture's corner.</summary>
    private static readonly Sprite Corner = new()
    {
        Texture = Page,
        Uv = new Rect(0.5f, 0.25f, 0.25f, 0.5f),
        Size = Vector2.One,
        Painted = new Rect(0.5f, 0, 0.5f, 0.5f),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_is_drawn_over_its_painted_part_alone_with_each_texel_where_the_whole_box_would_put_it(
        bool turned
    )
    {
        var list = new DrawList();
        var (min, max) = (new Vector2(2, 1), new Vector2(6, 9));
        if (turned)
            list.AddSprite(
                Corner,
                new Vector3(min, 0),
                new Vector3(max.X - min.X, 0, 0),
                new Vector3(0, max.Y - min.Y, 0),
                Color.White
            );
        else
            list.AddSprite(Corner, min, max, Color.White);

        var corners = list.Vertices.ToArray();
        // The box is 4 by 8 from (2, 1). Paint starts half way across and ends half way up, giving
        // x from 4 to 6 and y from 1 to 5.
        Assert.Equal(
            [new(4, 1), new(6, 1), new(6, 5), new(4, 5)],
            corners.Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Y))
        );
        foreach (var vertex in corners)
        {
            var share = (new Vector2(vertex.Position.X, vertex.Position.Y) - min) / (max - min);
            var uv = Corner.Uv;
            // V runs down while Y runs up, hence the subtraction from `YMax`. The corner (4, 1)
            // has share (0.5, 0) and so UV (0.625, 0.75).
            Assert.Equal(new Vector2(uv.X + uv.Width * share.X, uv.YMax - uv.Height * share.Y), vertex.Uv);
        }
    }
}
