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

        Assert.Equal(order, batcher.Indices.ToArray().Chunk(6).Select(square => square[0] / 4));
        Assert.Equal(calls, batcher.Commands.Length);

        void Add(Texture? texture, float x, DepthMode depth)
        {
            list.State.Depth = depth;
            list.AddQuad(texture, new(x, 0), new(x + 0.1f, 0.1f), default, default, Color.White);
        }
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
        Assert.Equal([true, false], batcher.Commands.ToArray().Select(command => command.Flashes));

        void Add(Texture? texture, float x) =>
            list.AddQuad(texture, new(x, 0), new(x + 0.1f, 0.1f), default, default, Color.White);
    }
}
