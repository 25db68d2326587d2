/*
 * Checks how agents walk: orders given in code, tree tasks that move one agent or a band, and the
 * decorators that time a branch. Each test spawns walkers with Walk, advances the game by a
 * stretch of seconds, and compares positions or tree variables with values worked out from speed
 * and time. A tree runs once, so a sequence that ends in an assignment shows whether the tasks
 * before it succeeded. Walkers that get no tree of their own just wait, and move only when
 * something else orders them to.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;

namespace Velmora.Client.Tests.Combat.Ai;

public sealed class WalkingTests : TreeTest
{
    [Fact]
    public void OnlyTheGiverOfAnOrderCancelsItAndAPauseHoldsIt()
    {
        var walker = Walk(0, 0);
        Game.Step();
        walker.GatherAt(this, new Vector3(3, 0, 0), speed: 3);
        // A reset from another object must leave the order standing, because the order belongs to
        // the object that was passed to GatherAt.
        walker.ResetNavigationPath(new object());
        walker.Paused.Value = true;
        Game.Advance(1);
        AssertAt(0, 0, walker);

        walker.Paused.Value = false;
        // Half a second at speed 3 covers about 1.5 m, which the tolerance allows for. After the
        // giver's own reset, the further second must add nothing.
        Game.Advance(0.5f);
        walker.ResetNavigationPath(this);
        Game.Advance(1);
        AssertAt(1.4f, 0, walker);
    }

    [Fact]
    public void AFollowerMakesWayForItsLeader()
    {
        var (leader, follower) = (Walk(0, 0), Walk(0.6f, 0));
        follower.Leader.Value = leader;
        leader.Neighbours.Add(follower);
        follower.Neighbours.Add(leader);
        Game.Step();
        AssertAt(0, 0, leader, 0);
        // Two radii of 0.5 need 1 m between centres, but only 0.6 m is there. The missing 0.4 m is
        // made up at a rate of 0.4 m per second, so one frame moves the follower by 0.4 times the
        // frame's length, while the leader does not move at all.
        AssertAt(0.6f + 0.4f * HeadlessGame.FrameSeconds, 0, follower, 1e-4f);
    }

    [Fact]
    public void AFollowerKeepsMovingUntilItHasGathered()
    {
        var follower = Walk(0, 0);
        follower.Leader.Value = Walk(5, 5);
        Game.Step();
        follower.SetLeaderMove(true);
        follower.GatherAt(this, new Vector3(3, 0, 0), speed: 3);
        // The leader's stop must not end the follower's own walk, which is still under way half a
        // second later.
        follower.SetLeaderMove(false);
        Game.Advance(0.5f);
        Assert.True(follower.IsMoving.CurrentValue);
        Game.Advance(1);
        Assert.False(follower.IsMoving.CurrentValue);
        // The walk ends 0.4 m short of its goal at 3.
        AssertAt(2.6f, 0, follower);

        follower.CanFollow.Value = false;
        // The order is given while following is forbidden and has to survive that second. Once it
        // is allowed again, the follower walks back and stops 0.4 m short of the origin, this time
        // from the other side.
        follower.SetDelayedGathering(3, Vector3.Zero);
        Game.Advance(1);
        follower.CanFollow.Value = true;
        Game.Advance(2);
        AssertAt(0.4f, 0, follower);
    }

    /// <summary>
    /// The wall fills z from 4.5 to 5.5 across the whole room, so with a radius of 0.5 a walker
    /// gets no further than z = 4. The goal at 8 therefore fails, with the walker stopped near 3.6.
    /// Without waitActionFinish the task succeeds at once and the walker stays at 0; without a
    /// target it fails.
    /// </summary>
    [Theory]
    [InlineData("[0, 0, 2], waitActionFinish: true", true, 1.4f)]
    [InlineData("[0, 0, 8], waitActionFinish: true", false, 3.6f)]
    [InlineData("[0, 0, 2]", true, 0)]
    [InlineData("none, waitActionFinish: true", false, 0)]
    public void AWalkToAPointEndsThereOrFails(string fields, bool succeeds, float z)
    {
        AddWall(0, 5, 30, 1);
        var walker = Walk(0, 0, $"[MoveTowardsPosition: {{ target: {fields} }}, $arrived = true]");
        Game.Advance(4);
        Assert.False(walker.RequireComponent<TreeOwner>().IsRunning);
        Assert.Equal(succeeds, Variable<bool>(walker, "arrived"));
        AssertAt(0, z, walker);
    }

    [Fact]
    public void APatrolWaitsAtEachWaypointAndEndsAtTheLast()
    {
        // The inner call is evaluated first, so the last waypoint exists before the one that leads
        // to it. Having no next waypoint is what ends the patrol.
        AddWaypoint(1, 0, AddWaypoint(1, 4));
        var walker = Walk(0, 0, "[Patrol: { stopTime: 1 }, $done = true]");
        // The first waypoint is 1 m away, so after 1.3 s the walker has arrived and is still
        // within its stop of 1 s.
        Game.Advance(1.3f);
        AssertAt(1, 0, walker);
        Game.Advance(2.7f);
        AssertAt(1, 4, walker);
        Assert.True(Variable<bool>(walker, "done"));
    }

    [Fact]
    public void PointsAreFoundOnTheSurface()
    {
        var walker = Walk(
            8,
            0,
            "[FleePosition: { target: $far, from: [7, 0, 0], distance: 5 }, RandomPointInRange: { target: $far, origin: [50, 0, 0] }]"
        );
        Game.Step(3);
        // Fleeing 5 m from x = 7 would lead out of the room, whose edge is at 10, so the point is
        // drawn back to 9.6. The second task starts from x = 50, off the floor, and must not
        // overwrite that result.
        Assert.Equal(9.6f, Variable<Vector3>(walker, "far").X, 0.01f);
    }

    [Theory]
    [InlineData("SnakeFollowers: { followers: $band, distance: 1 }", 4.5f, 0, 3.45f, 0)]
    [InlineData("SnakeFollowers: { followers: $band, distance: 1, ignoreNavigation: true }", 4.5f, 0, 3.45f, 0)]
    [InlineData("CircleFollowers: { followers: $band, radius: 2, gatheringSpeed: 5 }", 5, 1.5f, 3.27f, -1.5f)]
    public void FollowersTakeTheirPlacesAndOneThatCannotIsLeftOut(string task, float x1, float z1, float x2, float z2)
    {
        // The middle follower is barred before the tree first runs. It stays at -2, and the third
        // closes up: in the snake it ends about 1 m behind the first, not 2 m.
        List<WorldAgent> band = [Walk(-1, 0), Walk(-2, 0), Walk(-3, 0)];
        ((Walker)band[1]).CanFollow.Value = false;
        var head = Walk(
            0,
            0,
            $"[$band = $band, Parallel: [{task}, MoveTowardsPosition: {{ target: [5.6, 0, 0], waitActionFinish: true }}]]"
        );
        head.RequireComponent<TreeOwner>().TrySetVariable("band", band);
        Game.Advance(5);
        AssertAt(x1, z1, band[0], 0.15f);
        AssertAt(-2, 0, band[1]);
        AssertAt(x2, z2, band[2], 0.15f);
    }

    [Fact]
    public void FollowersForgetTheWayWhenTheTeamIsPutDownElsewhere()
    {
        List<WorldAgent> band = [Walk(-1, 0), Walk(-2, 0), Walk(-3, 0)];
        var head = Walk(
            0,
            0,
            "[$band = $band, Parallel: [SnakeFollowers: { followers: $band, distance: 1 }, MoveTowardsPosition: { target: [6, 0, -6], waitActionFinish: true }]]"
        );
        head.RequireComponent<TreeOwner>().TrySetVariable("band", band);
        Game.Advance(1);

        // As the next room starts, while the player still steers.
        foreach (var agent in band.Prepend(head))
        {
            // Node and navigation agent are moved to the same spot, about 8.5 m from the origin,
            // while the tree keeps running. Followers that still kept to the old trail would walk
            // back towards it and end up more than 4 m from the head.
            agent.Node.Position = new Vector3(-6, 0, -6);
            agent.NavAgent!.Warp(agent.Node.Position);
        }
        Game.Advance(1.5f);

        Assert.All(
            band,
            follower => Assert.InRange(Vector3.Distance(follower.Node.Position, head.Node.Position), 0, 4)
        );
    }

    /// <summary>
    /// The cooldown lets the branch run at about 0, 0.45 and 0.9 s. The limit counts successes
    /// only: n = 1, 2 and 3 fail, 4 and 5 succeed, and then it is used up. The plain Finally takes
    /// 0.6 s a round and counts at 0.3 and 0.9 s. In the race the branch is cut off every 0.3 s,
    /// and its closing action counts once without its Wait holding up the next round.
    /// </summary>
    [Theory]
    [InlineData("Filter: { coolDownTime: 0.45, do: $n += 1 }", 3)]
    [InlineData(
        "Filter: { filterMode: LimitNumberOfTimes, maxCount: 2, policy: SuccessOnly, do: [$n += 1, $n > 3] }",
        5
    )]
    [InlineData("Finally: { do: { Wait: 0.3 }, action: [$n += 1, Wait: 0.3] }", 2)]
    [InlineData("Race: [Finally: { do: Wait, action: [$n += 1, Wait] }, Wait: 0.3]", 3)]
    public void DecoratorsShapeHowOftenABranchRunsInASecond(string branch, int runs)
    {
        var walker = Walk(0, 0, $"Repeat: [{branch}]");
        Game.Advance(1.05f);
        Assert.Equal(runs, Variable<int>(walker, "n"));
    }

    [Fact]
    public void ALayerWeightWithoutATransitionIsSetAtOnce()
    {
        var walker = Walk(0, 0, "[AnimCtrlSetLayerWeight: { layerWeight: 0.25 }, $done = true]");
        Game.Step(3);
        Assert.True(Variable<bool>(walker, "done"));
        Assert.Equal(0.25f, walker.AgentHolder!.animator!.GetLayerWeight(0));
    }

    [Fact]
    public void TheRunnerWaitsForItsDelayAndNamesATaskThatFails()
    {
        Game.Log.AllowError("BT ERROR [Agent(Clone)/Test/SendEvent at line 2/SendEvent]");
        var walker = Walk(0, 0, "Parallel: [Repeat: $ticks += 1, SendEvent: none]");
        // Set after the spawn but before a frame runs, so the delay still applies: nothing ticks
        // at 1.9 s, and at 2.1 s the repeat has run for about 0.1 s.
        walker.RequireComponent<TreeOwner>().InitTime = 2;
        Game.Advance(1.9f);
        Assert.Equal(0, Variable<int>(walker, "ticks"));
        Game.Advance(0.2f);
        Assert.InRange(Variable<int>(walker, "ticks"), 2, 7);
    }

    private Walker Walk(float x, float z, string root = "Wait") => Spawn<Walker>(x, z, "Walker: {}", root);

    /// <summary>
    /// Created through Services rather than on the bare node, so that the component comes from the
    /// container.
    /// </summary>
    private Waypoint AddWaypoint(float x, float z, params Waypoint[] next)
    {
        var waypoint = Services.AddComponent<Waypoint>(new Node("Waypoint") { Position = new Vector3(x, 0, z) });
        waypoint.next = next;
        return waypoint;
    }
}
