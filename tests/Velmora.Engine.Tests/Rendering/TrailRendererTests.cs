/*
 * Checks that a trail drops recorded points without bending the ribbon it draws. A node is moved
 * frame by frame along a function of time, then the vertices of the built frame are folded back
 * into a middle line. That line must have few sides, keep both ends of the flight and pass close
 * to the straight part of the recorded path.
 */
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Rendering;

public class TrailRendererTests : EngineTest
{
    /// <summary>
    /// Pitched 50 degrees down from a height of 20, the view meets the ground about 16.8 ahead,
    /// near (1, 0, 0.8), which is beside the flights.
    /// </summary>
    public TrailRendererTests() =>
        new Node("Camera")
        {
            Position = new Vector3(1, 20, -16),
            EulerAngles = new Vector3(50, 0, 0),
        }.AddComponent<Camera>();

    private static RenderSystem Rendering => Runtime.Current.System<RenderSystem>();

    /// <summary>A flight of a quarter of a second, the most quads its trail may take, and a point that it must keep.</summary>
    public static TheoryData<string, Func<float, Vector3>, int, Vector3?> Flights =>
        new()
        {
            { "straight at an even speed", t => new Vector3(8 * t, 0, 0), 2, null },
            {
                "straight, twice as fast after a while",
                t => new Vector3(t < 0.12f ? 6 * t : 0.72f + 12 * (t - 0.12f), 0, 0),
                4,
                new Vector3(0.88f, 0, 0)
            },
            {
                "round a corner",
                t => t < 0.12f ? new Vector3(8 * t, 0, 0) : new Vector3(0.96f, 0, 8 * (t - 0.12f)),
                3,
                new Vector3(0.8f, 0, 0)
            },
        };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_trail_leaves_out_only_the_points_that_lie_evenly_on_its_way(
        string flight,
        Func<float, Vector3> at,
        int mostQuads,
        Vector3? kept
    )
    {
        var node = new Node("shot");
        // One second outlasts the quarter-second flight, so the start of the trail must still be
        // there when the frame is built.
        node.AddComponent<TrailRenderer>(trail => trail.time = 1);
        var path = new List<Vector3>();
        for (var frame = 0; frame <= 15; frame++)
        {
            node.Position = at(frame * FrameLength);
            path.Add(node.Position);
            Step();
        }

        var vertices = Rendering.BuildFrame().World.List.Vertices.ToArray();
        // Vertices come in pairs across the ribbon, so the mean of a pair lies on its middle line,
        // and n middles make n - 1 quads.
        var middles = vertices.Chunk(2).Select(pair => (pair[0].Position + pair[1].Position) / 2).ToList();

        Assert.InRange(middles.Count - 1, 1, mostQuads);
        Assert.Equal(0, Vector3.Distance(path[0], middles[0]), 3);
        Assert.Equal(0, Vector3.Distance(node.Position, middles[^1]), 3);
        if (kept is { } bend)
            Assert.Contains(middles, middle => Vector3.Distance(middle, bend) < 0.05f);

        // Up to the last point before the turn, the ribbon's middle line runs along the way.
        var straight = path.Where(point => point.Z == 0 && point.X <= (kept?.X ?? float.MaxValue)).ToList();
        foreach (var point in straight)
        {
            var nearest = middles.Zip(middles.Skip(1)).Min(side => DistanceToSegment(point, side.First, side.Second));
            Assert.True(nearest < 0.005f, $"{flight}: the ribbon misses {point} by {nearest} metres.");
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var way = end - start;
        // Clamping keeps the nearest point between the two ends instead of on the endless line
        // through them. The ends must differ, or the division is by zero.
        var share = Math.Clamp(Vector3.Dot(point - start, way) / way.LengthSquared(), 0, 1);
        return Vector3.Distance(point, start + way * share);
    }
}
