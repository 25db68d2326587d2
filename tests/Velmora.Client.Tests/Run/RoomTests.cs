/*
 * Checks a room from its file to its end: reading the data, replacing the old environment,
 * spawning waves, leaving by door or cage, and the camera, settings and counters that go with it.
 * A test starts a trial in a named room, changes the run or its nodes directly, then moves time on
 * and reads the result. NavWorld, Scene, RoomUtil and GameTime are static, so they are read
 * without going through the game object.
 */
using System.Numerics;
using Newtonsoft.Json;
using Velmora.Client.Combat;
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Run.Rooms;
using Velmora.Client.Shell.Boot;
using Velmora.Engine.Containers;
using Velmora.Engine.Navigation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Meshes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class RoomTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARoomFileMayWriteItsVectorsInAnyOfThreeWays()
    {
        // An object leaves out what is 0, so x 1 and z 3 give (1, 0, 3). An array lists all three
        // numbers, and a single 2 becomes (2, 2, 2). The unknown key is ignored, and the empty
        // second entry keeps a scale of zero.
        var room = SpawnerData.FromJson(
            """{ "unknown": 1, "contents": [{ "position": { "x": 1, "z": 3 }, "rotation": [0, 90.5, 0], "scale": 2 }, {}] }"""
        );

        var (full, bare) = (room.contents[0], room.contents[1]);
        Assert.Equal(
            [new(1, 0, 3), new(0, 90.5f, 0), new(2), Vector3.Zero],
            [full.position, full.rotation, full.scale, bare.scale]
        );
        // An array of two numbers is refused and not filled up with a zero.
        Assert.ThrowsAny<JsonException>(() => SpawnerData.FromJson("""{ "startPos": [1, 2] }"""));
    }

    [Fact]
    public void ANewRoomLeavesNothingOfTheOldOne()
    {
        _game.StartTrial("meadow_gate", auto: false);
        // A spot that a crate blocks in the first room. It must be blocked beforehand, or finding
        // it walkable later would prove nothing.
        var crate = new Vector3(-3.3f, 0, 3);
        Assert.False(IsWalkable(crate));
        var progress = new List<float>();

        var room = _game.Run(
            _game
                .Resolve<RoomAssetLoader>()
                .LoadRoomEnv("arena", "Dusk", null, null, null, new ProgressRelay(progress.Add))
        );

        Assert.True(IsWalkable(crate));
        // One report for each content and obstacle and four more: 10 contents and 6 obstacles
        // would give 20, running from 0 to 1.
        Assert.Equal(room.contents.Count + room.obstacles.Count + 4, progress.Count);
        Assert.Equal((0, 1), (progress[0], progress[^1]));
        // Assert.Single fails if the light of the old room is still there beside the new one.
        Assert.Equal("Dusk", Assert.Single(RoomUtil.FindObjectInLevel(RoomConfig.lightParentName)).Name);
        Assert.Equal((room.startPos, room.contents[0].position), (RoomUtil.GetStartPos(), RoomUtil.GetEnemyStartPos()));
        var combined = Assert.Single(Scene.Roots, root => root.Name == RoomConfig.combinedMeshName);
        Assert.Equal(2, combined.Children.Count);
        // The obstacles' own renderers are off, since the combined mesh has taken their place.
        Assert.DoesNotContain(
            Scene.Find(RoomConfig.obstacleParentName)!.GetComponentsInChildren<MeshRenderer>(),
            mesh => mesh.Enabled
        );

        // The search radius of 0.1 keeps walkable ground further away from counting as this point.
        static bool IsWalkable(Vector3 point) => NavWorld.Current.TrySample(point, 0.1f, NavAreas.Walkable, out _);
    }

    /// <summary>
    /// The list is X twice, then Y, and a slash ends each loop. A pick count of 0 takes the whole
    /// list: XXY. Sequential with 2 picks goes on where the last loop stopped: XX, then Y and X
    /// from the start again. PerLoop takes one entry per loop and repeats it: XX, XX, YY, XX. Zero
    /// loops still gives one.
    /// </summary>
    [Theory]
    [InlineData(WaveType.Sequential, 0, 2, "XXY/XXY/")]
    [InlineData(WaveType.Sequential, 2, 2, "XX/YX/")]
    [InlineData(WaveType.PerLoop, 2, 4, "XX/XX/YY/XX/")]
    [InlineData(WaveType.Sequential, 1, 0, "X/")]
    public void AWaveWalksItsListByItsRule(WaveType rule, int pickCount, int loops, string expected)
    {
        var run = _game.StartTrial("training_yard", auto: false);
        var wave = new WaveSpawner.Wave
        {
            spawnObjects =
            [
                new() { item = Node.CreateTemplate("X"), multiplier = 2 },
                new() { item = Node.CreateTemplate("Y") },
            ],
            spawnVfxs = [new() { item = Node.CreateTemplate("/") }],
            spawnPositions = [new() { item = new Node("Point"), radius = 1 }],
            objectRule = rule,
            pickCount = pickCount,
            loops = loops,
            interval = 0.2f,
        };
        var container = _game.Resolve<Container>();
        // The spawner is added by hand and not made by the container, so its services have to be
        // injected here.
        new Node("Waves").AddComponent<WaveSpawner>(spawner =>
        {
            spawner.waves = [wave];
            container.Inject(spawner);
        });

        // The spawner leaves this collection when its wave is through.
        _game.WaitUntil(() => run.WaveSpawners.Count == 0);

        var spawned = _game.Resolve<CombatManager>().spawnRoot.Children.Select(node => node.Name);
        // Only names of one character are kept, which leaves out whatever else hangs under the
        // spawn root.
        Assert.Equal(expected, string.Concat(spawned.Where(name => name.Length == 1)));
    }

    [Fact]
    public void TheDoorWaitsForEveryWaveAndThenTakesTheLeaderOnce()
    {
        var run = _game.StartTrial(Playing.FirstStage, auto: false);
        var (door, leader) = (run.Door.Value!, run.Leader());
        run.IsInvincible.Value = true;
        // The leader stands in the doorway before the room is finished, which must not open the
        // way.
        leader.NavAgent!.Warp(door.DoorPosition);
        // ToList takes a copy, because a death may change Enemies during the loop.
        run.Enemies.ToList().ForEach(enemy => enemy.TriggerDeath());

        _game.WaitUntil(() => run.Enemies.Count > 0);
        // The first enemies are dead, but more have come, so the room is not finished yet.
        Assert.False(run.IsRoomFinished.Value);
        run.Enemies.ToList().ForEach(enemy => enemy.TriggerDeath());
        _game.WaitUntil(() => run.IsRoomFinished.Value);
        _game.Step(2);
        leader.NavAgent.Warp(door.DoorPosition);
        // Stops 0.1 seconds short of the door's delay, when the leader must still be in room 0.
        _game.Advance(door.delay - 0.1f);
        Assert.Equal(0, run.RoomIndex.Value);

        _game.Advance(3);
        // Exactly 1: a door that took the leader twice in these 3 seconds would give 2.
        Assert.Equal(1, run.RoomIndex.Value);
    }

    [Fact]
    public void ABrokenCageEndsTheLevel()
    {
        var run = _game.StartTrial(Skirmish.Room, auto: false);
        _game.FightRats();
        var cage = _game
            .Spawn("Room/Contents/Cage", new Placement(Position: new(0, 0, -3)))
            .RequireComponent<CageUnlock>();

        _game.PlayUntil(() => run.IsRoomFinished.Value);
        // A broken cage has swapped its whole model for the one made of rigid bodies.
        Assert.True(cage.rigidbodyCage.ActiveSelf && !cage.nonrigidbodyCage.ActiveSelf);
        _game.WaitUntil(() => run.IsStageFinished.Value, seconds: 4);
    }

    [Fact]
    public void ASpecialsFocusIsUndoneHoweverItEnds()
    {
        var run = _game.StartTrial("training_yard", auto: false);
        var (cameras, rendering, leader) = (
            _game.Resolve<CameraManager>(),
            _game.Runtime.System<RenderSystem>(),
            run.Leader()
        );
        var (follow, look) = (_game.WaitFor<CameraFollow>(), leader.AgentHolder!.Node);
        // Taken before any focus, as the state that every ending has to restore.
        var before = State();
        // Three ways out of a focus: its time runs out, the room camera is set up anew, or another
        // focus replaces it.
        Action[] endings =
        [
            () => _game.Advance(1),
            () => cameras.InitRoomCamera(leader.Node),
            () => cameras.MultiFocusTargets([], 5, 1, 1),
        ];

        foreach (var end in endings)
        {
            cameras.FocusSpecial(leader);
            _game.Step(3);
            // Shows that the focus really changed fog, size and time; without this, an effect that
            // never began would pass as undone.
            Assert.True(rendering.Fog.IsEnabled && look.LocalScale.Y > 1 && GameTime.Scale < 1);
            end();
            Assert.Equal(before, State());
        }

        // Value tuples compare member by member even when boxed, so Assert.Equal sees a difference
        // in any of the four.
        object State() => (rendering.Fog, look.LocalScale, GameTime.Scale, follow.smoothSpeed);
    }

    [Fact]
    public void TheGraphicsSettingsReachARoomThatIsBuiltLater()
    {
        // Set in town, before the room exists, so the room has to pick the values up while it is
        // built.
        var setting = _game.EnterTown().Resolve<SettingModel>();
        (setting.QualityLevel.Value, setting.ShowEnvironmentShadow.Value) = (SettingModel.LowQuality, false);

        _game.StartTrial(Skirmish.Room, auto: false);

        Assert.Equal("Low", Assert.Single(Scene.FindComponents<Camera>()).Node.Name);
        Assert.DoesNotContain(Scene.FindComponents<MeshRenderer>(), mesh => mesh.castsShadow);
    }

    [Fact]
    public void CombosAndChainsEndAfterAQuietWhileThatAPauseDoesNotCountTowards()
    {
        var run = _game.StartTrial("training_yard", ["marmalade"], auto: false);
        (run.ComboCounter.Value, run.ChainCounter.Value, run.ChainScore.Value) = (5, 2, 200);

        run.IsPause.Value = true;
        _game.Advance(10);
        // After 10 paused seconds the combo still stands at 5, and the maximum is still 0 because
        // it is only raised when the combo ends.
        Assert.Equal((5, 0, 2), (run.ComboCounter.Value, run.MaxComboCounter.Value, run.ChainCounter.Value));

        run.IsPause.Value = false;
        _game.Advance(10);
        // Once the pause is over the combo drops to 0 and its 5 becomes the maximum, while chain
        // count and score are cleared.
        Assert.Equal(
            (0, 5, 0, 0),
            (run.ComboCounter.Value, run.MaxComboCounter.Value, run.ChainCounter.Value, run.ChainScore.Value)
        );
    }
}
