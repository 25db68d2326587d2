using System.Numerics;
using Velmora.Engine.Physics;

namespace Velmora.Engine.Tests.Physics;

public sealed class GroundGridTests
{
    /// <summary>
    /// The boxes that touch a query come in the order of a walk through wrapped squares of 2 m, row by row and the latest
    /// box first in each: the order in which contacts have always been reported, and fights with them. Asked for only
    /// the boxes that touch, it gives no others.
    /// </summary>
    [Fact]
    public void The_boxes_near_a_query_are_all_that_touch_it_in_the_order_of_the_walk()
    {
        var random = new Random(7);
        var grid = new GroundGrid();
        foreach (var (count, spread, largest) in ((int, float, float)[])[(150, 10, 1), (60, 100, 6), (8, 30, 90)])
        {
            var boxes = Enumerable.Range(0, count).Select(_ => Box(random, spread, largest)).ToList();

            // Edges that lie on the lines between cells.
            boxes.Add((new Vector3(-2, 0, 4), new Vector3(2, 1, 6)));
            boxes.Add((new Vector3(2, 0, 6), new Vector3(2, 1, 6)));
            grid.Clear();
            foreach (var (min, max) in boxes)
                grid.Add(min, max);

            foreach (var (min, max) in boxes.Concat(Enumerable.Range(0, 200).Select(_ => Box(random, spread, 4))))
            {
                var expected = Walk(boxes, min, max).Where(item => Touch(boxes[item], (min, max))).ToList();
                Assert.Equal(expected, grid.Near(min, max).Where(item => Touch(boxes[item], (min, max))));
                Assert.Equal(expected, grid.Touching(min, max));
            }
        }
    }

    /// <summary>A box that has moved since it was filed is still looked for where it was, and touches where it is.</summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(0.1f, false)]
    [InlineData(2.2f, false)]
    public void A_reshaped_box_is_found_under_its_old_cells_by_its_new_extent(float x, bool touches)
    {
        var grid = new GroundGrid();
        grid.Add(new Vector3(-5, 0, 0), new Vector3(-4, 1, 1));
        grid.Add(new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        grid.Reshape(1, new Vector3(0.5f, 0, 0), new Vector3(2.5f, 1, 1));

        var (min, max) = (new Vector3(x, 0, 0.5f), new Vector3(x + 0.1f, 1, 0.6f));
        Assert.Equal(touches ? [1] : [], grid.Touching(min, max));
        Assert.Equal(x < 2, grid.Near(min, max).Contains(1));
    }

    private static (Vector3 Min, Vector3 Max) Box(Random random, float spread, float largest)
    {
        var min = new Vector3(Signed(random) * spread, random.NextSingle(), Signed(random) * spread);
        return (min, min + new Vector3(random.NextSingle(), 1, random.NextSingle()) * largest);
    }

    private static float Signed(Random random) => 2 * random.NextSingle() - 1;

    private static bool Touch((Vector3 Min, Vector3 Max) one, (Vector3 Min, Vector3 Max) other) =>
        Vector3.LessThanOrEqualAll(one.Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, one.Max);

    private static List<int> Walk(List<(Vector3 Min, Vector3 Max)> boxes, Vector3 min, Vector3 max)
    {
        var cells = new List<int>[32 * 32];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = [];
        for (var item = 0; item < boxes.Count; item++)
        {
            foreach (var cell in Squares(boxes[item].Min, boxes[item].Max))
                cells[cell].Insert(0, item);
        }

        var found = new List<int>();
        foreach (var cell in Squares(min, max))
            found.AddRange(cells[cell].Where(item => !found.Contains(item)));
        return found;
    }

    private static IEnumerable<int> Squares(Vector3 min, Vector3 max)
    {
        var (left, near) = ((int)MathF.Floor(min.X / 2), (int)MathF.Floor(min.Z / 2));
        var across = Math.Min((int)MathF.Floor(max.X / 2) - left, 31);
        var along = Math.Min((int)MathF.Floor(max.Z / 2) - near, 31);
        for (var z = near; z <= near + along; z++)
        for (var x = left; x <= left + across; x++)
            yield return (z & 31) * 32 + (x & 31);
    }
}
