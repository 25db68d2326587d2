/*
 * Checks how draw runs are reordered and joined to save calls without changing the picture. The
 * tests fill a `DrawList` with small squares, let `DrawBatcher.Arrange` sort them under an
 * identity matrix, and read back its indices and commands. Positions are therefore already clip
 * coordinates, visible from -1 to 1. Squares are known by their order of adding.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class DrawBatcherTests
{
    /// <summary>Three squares in a row, of which the first and the last share a texture.</summary>
    [Theory]
    [InlineData(0.5f, DepthMode.Test, new[] { 0, 2, 1 }, 2)]
    [InlineData(0.05f, DepthMode.Test, new[] { 0, 1, 2 }, 3)]
    [InlineData(0.5f, DepthMode.TestAndWrite, new[] { 0, 1, 2 }, 3)]
    [InlineData(1.5f, DepthMode.Test, new[] { 0, 1 }, 2)]
    [InlineData(-1.5f, DepthMode.Test, new[] { 0, 1 }, 2)]
    public void A_square_joins_an_earlier_run_only_where_the_picture_stays_the_same(
        float lastAt,
        DepthMode middleDepth,
        int[] order,
        int calls
    )
    {
        var (list, batcher) = (new DrawList(), new DrawBatcher());
        Add(Disc.Field, -0.5f, DepthMode.Test);
        Add(null, 0, middleDepth);
        Add(Disc.Field, lastAt, DepthMode.Test);

        batcher.Arrange(list, Matrix4x4.Identity);

        // A square has four vertices and six indices, so its first index divided by 4 is its
        // number: index 8 means square 2.
        Assert.Equal(order, batcher.Indices.ToArray().Chunk(6).Select(square => square[0] / 4));
        Assert.Equal(calls, batcher.Commands.Length);

        void Add(Texture? texture, float x, DepthMode depth)
        {
            // The list's state applies to what is added after it is set, so depth comes before the
            // quad.
            list.State.Depth = depth;
            list.AddQuad(texture, new(x, 0), new(x + 0.1f, 0.1f), default, default, Color.White);
        }
    }

    /// <summary>Two solids, each a face and its outline, and then a face that can be seen through.</summary>
    [Fact]
    public void The_opaque_faces_of_solids_are_drawn_before_their_outlines_and_a_clear_face_keeps_its_place()
    {
        var (list, batcher) = (new DrawList(), new DrawBatcher());
        list.State.Depth = DepthMode.TestAndWrite;
        Add(null, -0.8f, Color.White);
        Add(Disc.Field, -0.6f, Color.White);
        Add(null, -0.2f, Color.White);
        Add(Disc.Field, 0, Color.White);
        Add(null, 0.4f, Color.White.WithAlpha(0.5f));
        list.State.Depth = DepthMode.Test;
        Add(null, 0.8f, Color.White);

        batcher.Arrange(list, Matrix4x4.Identity);

        Assert.Equal([0, 2, 1, 3, 4, 5], batcher.Indices.ToArray().Chunk(6).Select(square => square[0] / 4));
        // Faces 0 and 2 join, then outlines 1 and 3. Squares 4 and 5 share a texture but stay
        // apart, as their depth modes differ.
        Assert.Equal(
            [(null, 12), (Disc.Field, 12), (null, 6), (null, 6)],
            batcher.Commands.ToArray().Select(command => (command.Texture, command.IndexCount))
        );

        void Add(Texture? texture, float x, Color color) =>
            list.AddQuad(texture, new(x, 0), new(x + 0.1f, 0.1f), default, default, color);
    }

    [Theory]
    [InlineData(DepthMode.Ignore, 1f, false, true)]
    [InlineData(DepthMode.TestAndWrite, 1f, false, true)]
    [InlineData(DepthMode.Ignore, 0.99f, false, false)]
    [InlineData(DepthMode.Ignore, 1f, true, false)]
    [InlineData(DepthMode.Test, 1f, false, false)]
    public void A_run_is_opaque_only_where_every_vertex_of_a_floor_or_solid_is(
        DepthMode depth,
        float alpha,
        bool isField,
        bool isOpaque
    )
    {
        var (list, batcher) = (new DrawList(), new DrawBatcher());
        list.State.Depth = depth;
        list.AddQuad(isField ? Disc.Field : null, new(0, 0), new(0.1f, 0.1f), default, default, Color.White);
        list.AddQuad(
            isField ? Disc.Field : null,
            new(0.2f, 0),
            new(0.3f, 0.1f),
            default,
            default,
            Color.White.WithAlpha(alpha)
        );

        batcher.Arrange(list, Matrix4x4.Identity);

        // Both squares must land in one run, so a single square of alpha 0.99 is enough to make
        // the whole run not opaque.
        Assert.Equal(isOpaque, Assert.Single(batcher.Commands.ToArray()).IsOpaque);
    }

    [Fact]
    public void A_run_that_a_flashing_square_joins_is_drawn_with_the_flash()
    {
        var (list, batcher) = (new DrawList(), new DrawBatcher());
        list.State.Depth = DepthMode.Test;
        Add(Disc.Field, -0.5f);
        Add(null, 0);
        list.State.Flash = Color.White.WithAlpha(0.5f);
        Add(Disc.Field, 0.5f);

        batcher.Arrange(list, Matrix4x4.Identity);

        Assert.Equal([false, false, true], list.Commands.ToArray().Select(command => command.Flashes));
        // The third square joins the first one's run, which must then flash as a whole, or the
        // flash would be lost. The untouched middle run stays without it.
        Assert.Equal([true, false], batcher.Commands.ToArray().Select(command => command.Flashes));

        void Add(Texture? texture, float x) =>
            list.AddQuad(texture, new(x, 0), new(x + 0.1f, 0.1f), default, default, Color.White);
    }
}
