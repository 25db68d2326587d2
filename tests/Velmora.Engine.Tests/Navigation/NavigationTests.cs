/*
 * Tests walking agents on a navigation surface that is built from colliders and zones. The usual
 * order is to place obstacles, call Build, add an agent, then give it a destination or set its
 * velocity before each step. Seeded rooms are checked against the grid search and distances of
 * ReferenceRoom, while hand-placed scenes have results that can be worked out from the sizes. The
 * later tests steer agents by velocity, with SlipsRound set, to see when they get round an
 * obstacle and when they stop.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tests.Physics;

namespace Velmora.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    /// <summary>
    /// The distance that an agent's centre is expected to keep from obstacles.
    /// </summary>
    private const float Radius = 0.4f;

    /// <summary>Bevelled corners keep agents a little further from obstacles than true arcs would.</summary>
    private const float Wide = 0.47f;

    public static TheoryData<int> Seeds => [1, 7, 22, 33];

    [Theory, MemberData(nameof(Seeds))]
    public void PathsAgreeWithBruteForceAndAreWalkedWithoutCatching(int seed)
    {
        var room = new ReferenceRoom(seed);
        Build();
        var agent = Agent(Vector3.Zero);
        for (var i = 0; i < 12; i++)
        {
            var (from, to) = (room.RandomSpot(0.6f), room.RandomSpot(0.6f));
            agent.Warp(from);
            agent.SetDestination(to);
            var (length, end) = (agent.RemainingDistance, agent.Destination);
            // A partial path counts as infinite, so it passes only if the grid finds no way at the
            // wide clearance either. A complete path in turn needs a finite lower bound, so the
            // grid must find a way at the narrow one.
            var found = agent.IsPathPartial ? float.PositiveInfinity : length;
            Assert.InRange(
                found,
                room.Walk(from, to, Radius - 0.08f) / 1.03f - 0.15f,
                room.Walk(from, to, Wide) + 0.15f
            );

            // Allows a tenth more than the ideal time plus 0.3 seconds: a walk of 2 seconds gets
            // 2.5 seconds, or 150 frames. Clearance is checked in every frame, not only at the
            // end.
            for (var frame = 0; frame < (length / agent.Speed * 1.1f + 0.3f) / FrameLength; frame++)
            {
                Step();
                Assert.True(room.Clearance(agent.Node.Position) > Radius - 0.001f);
            }
            AssertNear(end, agent.Node.Position);
        }
    }

    [Theory, MemberData(nameof(Seeds))]
    public void SamplesAndRaysAgreeWithBruteForce(int seed)
    {
        var room = new ReferenceRoom(seed);
        Build();
        for (var i = 0; i < 100; i++)
        {
            var spot = room.RandomSpot();
            Assert.True(NavWorld.Current.TrySample(spot, 10, NavAreas.All, out var sample));
            Assert.True(room.Clearance(sample) >= Radius);
            // Tries random points closer to the spot than the sample is. Any that is well clear of
            // obstacles and inside the room would prove that the sample is not the nearest. A
            // sample equal to the spot leaves nothing to try.
            for (var j = 0; j < 30 && sample != spot; j++)
            {
                var nearer = spot + Dice.InsideUnitCircle().OnGround() * Vector3.Distance(spot, sample);
                Assert.True(room.Clearance(nearer) < Wide || DepthInRoom(nearer) < 0.01f);
            }

            var isHit = NavWorld.Current.Raycast(sample, room.RandomSpot(), NavAreas.All, out var hit);
            for (var share = 0f; share <= 1; share += 0.02f)
                Assert.True(room.Clearance(Vector3.Lerp(sample, hit.Position, share)) > Radius - 0.003f);
            // A reported hit must have a real obstacle behind it. Bevelled corners may stop the
            // ray up to 0.47 away, and 0.08 against the normal brings that to 0.39, just under the
            // radius.
            Assert.True(!isHit || room.Clearance(hit.Position - hit.Normal * 0.08f) < Radius);
        }

        static float DepthInRoom(Vector3 point) =>
            ReferenceRoom.HalfSize - MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z));
    }

    [Fact]
    public void MasksAndCostsApplyAsSoonAsTheyChange()
    {
        Zone(NavAreas.Hazard, new Vector3(0, 0, -3), new Vector2(4, 2));
        // At 20 wide this band crosses the whole surface of 16, so there is no way round it.
        Zone(NavAreas.DoorBlocker, new Vector3(0, 0, 3), new Vector2(20, 1));
        Build();
        var agent = Agent(new Vector3(0, 0, -7));
        agent.SetDestination(new Vector3(0, 0, 7));
        Assert.True(agent.IsPathPartial);
        // The band begins at z = 2.5, and the agent stops its radius of 0.4 short of it.
        AssertNear(new Vector3(0, 0, 2.1f), agent.Destination);

        agent.AreaMask |= NavAreas.DoorBlocker;
        // The path changes without a new order. The hazard spans x from -2 to 2 and z from -4 to
        // -2, and going round its corners takes about 14.8 instead of 14.
        Assert.InRange(agent.RemainingDistance, 14.5f, 16);
        agent.HazardCost = 1;
        // At a cost of 1 the hazard is no worse than open ground, so the straight line from z = -7
        // to 7 is best.
        Assert.Equal(14, agent.RemainingDistance, 0.01f);
    }

    [Fact]
    public void AnOrderWaitsForTheSurfaceAndForAPause()
    {
        var agent = Agent(Vector3.Zero);
        agent.StoppingDistance = 1;
        agent.SetDestination(new Vector3(4, 0, 0));
        Step(5);
        // Without a surface the order is kept as pending. It is not given again below, so the walk
        // at the end comes from this same order.
        Assert.True(agent.IsPathPending);

        Build();
        agent.IsStopped = true;
        Step(5);
        Assert.Equal(Vector3.Zero, agent.Node.Position);

        agent.IsStopped = false;
        StepSeconds(2);
        // The agent stops just inside its stopping distance of 1, not at the destination.
        Assert.InRange(agent.RemainingDistance, 0.9f, 0.999f);
    }

    [Fact]
    public void VelocityPushesAndShovesAllGlideAlongAWall()
    {
        Props.Box(new Vector3(0, 1, 1), new Vector3(20, 2, 0.1f));
        Build();
        var body = new Node("Cat").AddComponent<Body>();
        var agent = body.Node.AddComponent<NavAgent>();
        for (var i = 0; i < 60; i++)
        {
            agent.Velocity = new Vector3(2, 0, 5);
            Step();
        }
        // One second at 2 along the wall gives x = 2. The wall's near face is at z = 0.95, so the
        // centre rests a radius before it, at 0.55.
        AssertNear(new Vector3(2, 0, 0.55f), agent.Node.Position);

        agent.Velocity = Vector3.Zero;
        body.AddForce(new Vector3(-8, 0, 900), ForceMode.Impulse);
        // This shift alone would put the agent beyond the wall, yet it must end on the near side.
        // Along the wall, the shift takes 1 off x and the impulse the other 1, from 2 to 0.
        agent.Node.Position += new Vector3(-1, 0, 1.5f);
        StepSeconds(2);
        AssertNear(new Vector3(0, 0, 0.55f), agent.Node.Position);
    }

    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(-0.05f, 0)]
    [InlineData(0, 0.4f)]
    public void ASteeredWalkerSlipsRoundASmallObstacleThatItMeetsHeadOn(float offset, float lean)
    {
        Props.Box(new Vector3(offset, 1, 2), new Vector3(0.6f, 2, 0.6f));
        Build();
        var agent = Agent(Vector3.Zero);
        agent.SlipsRound = true;
        var passes = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            agent.Velocity = new Vector3(lean, 0, 3);
            Step();
            passes.Add(agent.Node.Position.X);
        }

        Assert.True(agent.Node.Position.Z > 3, $"It stopped at {agent.Node.Position}.");
        // It keeps to one side, the one that it leans to or that lies nearer.
        var side = MathF.Sign(passes[^1]);
        // With the obstacle's centre at x = 0.05, its left edge is nearer, so the walker passes on
        // the negative side. A lean decides the side when the obstacle is dead ahead.
        Assert.Equal(lean > 0 ? 1 : -MathF.Sign(offset), side);
        // Frames before the first sideways move are skipped. After that, the walker may not cross
        // the middle by more than a centimetre.
        Assert.All(passes.SkipWhile(x => x == passes[0]), x => Assert.True(x * side >= -0.01f));
    }

    /// <summary>
    /// A fence that runs from a wall, and two crates that nearly touch, one turned and smaller, as a meadow room has them.
    /// Pushed straight at an end, even one beside the notch between the crates, or at a slant along the crates into the
    /// small step between them, a steered walker gets on; pushed into the middle of the fence or of the crates, or into
    /// the corner that the fence makes with the wall, it stops and stands still.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 1, 90, true)]
    [InlineData(2.7f, 1, 90, true)]
    [InlineData(2.4f, 5, 270, true)]
    [InlineData(-2.6f, 1, 90, true)]
    [InlineData(-3.1f, 5, 270, true)]
    [InlineData(-4, 4.4f, 315, true)]
    [InlineData(-1.6f, 1.8f, 135, true)]
    [InlineData(4.2f, 1, 90, false)]
    [InlineData(-2.9f, 5, 270, false)]
    [InlineData(4.5f, 1, 45, false)]
    public void ASteeredWalkerGetsPastFenceEndsAndCratesButStopsAtAWall(float x, float z, float heading, bool getsOn)
    {
        Props.Box(new Vector3(6, 1, 0), new Vector3(1, 2, 16));
        // The fence is a zone and has no box, so it blocks by area alone. It runs from x = 2.4 to
        // 5.4, which leaves a gap of only 0.1 to the wall's face at 5.5.
        Zone(NavAreas.FlyingOnly, new Vector3(3.9f, 0, 3), new Vector2(3, 0.36f));
        Props.Box(new Vector3(-3.3f, 0.6f, 3), new Vector3(1.05f, 1.2f, 1.05f));
        Props.Box(new Vector3(-2.2f, 0.51f, 3.2f), new Vector3(0.8925f, 1.02f, 0.8925f), yaw: 14);
        Build();
        var agent = Agent(new Vector3(x, 0, z));
        agent.SlipsRound = true;
        // Headings turn from X towards Z, so 90 pushes along +Z and 270 along -Z.
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
        var push = new Vector3(cos, 0, sin);
        var last = new List<Vector3>();
        for (var i = 0; i < 120; i++)
        {
            agent.Velocity = push * 5.2f;
            Step();
            last.Add(agent.Node.Position);
        }

        // Only progress along the push counts, so sliding sideways along an obstacle is not taken
        // for getting past it.
        var gone = Vector3.Dot(agent.Node.Position - new Vector3(x, 0, z), push);
        if (getsOn)
            Assert.True(gone > 3, $"It stopped at {agent.Node.Position}.");
        else
            Assert.True(gone < 2 && Vector3.Distance(last[^30], last[^1]) < 0.01f, $"It went on to {last[^1]}.");
    }

    /// <summary>
    /// A pillar before a long slanted wall, where a way on seems to open just past the wall's far end: a walker that slips
    /// for it goes no further than the way on that it saw, and not metres back along the wall against the push.
    /// </summary>
    [Fact]
    public void ASteeredWalkerSlipsNoFurtherThanTheWayOnThatItFound()
    {
        // The object itself is not needed; creating it puts the obstacles into the scene. The
        // start and push below suit only the layout of this seed.
        _ = new ReferenceRoom(107);
        Build();
        var agent = Agent(new Vector3(-2.18f, 0, -0.03f));
        agent.SlipsRound = true;
        var push = new Vector3(5.17f, 0, 0.59f);
        var (ahead, back) = (float.MinValue, 0f);
        for (var i = 0; i < 150; i++)
        {
            agent.Velocity = push;
            Step();
            var along = Vector3.Dot(agent.Node.Position, Vector3.Normalize(push));
            (ahead, back) = (MathF.Max(ahead, along), MathF.Max(back, ahead - along));
        }

        Assert.True(back < 0.5f, $"It went {back} m back, and ended at {agent.Node.Position}.");
    }

    [Fact]
    public void AgentsPassEachOtherHeadOn()
    {
        Build();
        var (left, right) = (Agent(new Vector3(-3, 0, 0)), Agent(new Vector3(3, 0, 0)));
        left.SetDestination(right.Node.Position);
        right.SetDestination(left.Node.Position);
        for (var i = 0; i < 150; i++)
        {
            Step();
            // The limit is one radius and not the sum of two, so the agents may brush past closely
            // but not walk through each other.
            Assert.True(Vector3.Distance(left.Node.Position, right.Node.Position) > Radius);
        }
        AssertNear(new Vector3(3, 0, 0), left.Node.Position);
    }

    /// <summary>
    /// Call it once the obstacles are in place. The 16 by 16 surface covers the same ground as a
    /// ReferenceRoom, so random spots lie within it.
    /// </summary>
    private static void Build() =>
        new Node("Surface").AddComponent<NavSurface>(surface => surface.Size = new Vector3(16, 1.6f, 16)).Build();

    private static NavAgent Agent(Vector3 position) =>
        new Node("Agent") { Position = position }.AddComponent<NavAgent>();

    /// <summary>
    /// The size is given along X and Z.
    /// </summary>
    private static void Zone(NavAreas area, Vector3 position, Vector2 size) =>
        new Node("Zone") { Position = position }.AddComponent<NavZone>(zone => (zone.Area, zone.Size) = (area, size));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not at {expected}");
}
