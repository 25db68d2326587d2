/*
 * Drives the developer panel shown during a stage and checks that its commands, room list, exits
 * and switches reach the running game. The constructor starts a stage without automatic play,
 * waits for enemies and opens the panel, so each test begins in the first room with _run and
 * _panel ready. Both fields belong to that first run: after a restart the current AdventureModel
 * has to be resolved anew.
 */
using Velmora.Client.Data;
using Velmora.Client.DevTools;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.DevTools;

public sealed class DebugPanelTests : IDisposable
{
    private readonly HeadlessGame _game = new(new GameSetup { ConfigName = "DevelopConfig" });
    private readonly AdventureModel _run;
    private readonly DebugPopup _panel;

    public DebugPanelTests()
    {
        _run = _game.StartStage(auto: false);
        // The panel opens only once there are enemies, so the kill command has something to act
        // on.
        _game.WaitUntil(() => _run.Enemies.Count > 0);
        _panel = _game.OpenDeveloperPanel<DebugPopup>();
    }

    public void Dispose()
    {
        // The log switch is static and one test turns it off. Left that way, it would silence the
        // log for later tests.
        Log.IsEnabled = true;
        _game.Dispose();
    }

    [Fact]
    public void The_commands_reach_the_fighters()
    {
        var leader = _run.CatLeader.Value!.CombatAgent!;
        // Followers and enemies are copied into lists first, so the checks still hold the same
        // fighters if the run drops the dead ones.
        var followers = _run.Cats.Where(cat => cat != leader).ToList();
        var enemies = _run.Enemies.ToList();
        _game.Tap(_panel.BTN_SpecialEnergy);
        Assert.True(leader.CanUseSpecial);
        _game.Tap(_panel.BTN_Invincible);
        Assert.Equal((true, "Invincible (On)"), (_run.IsInvincible.Value, _panel.TXT_Invincible.Text));
        // Switched off again, so the kills below run without it.
        _game.Tap(_panel.BTN_Invincible);

        _game.Tap(_panel.BTN_KillEnemy);
        // The short limit means the command has to do the killing, as ordinary fighting would take
        // its time.
        _game.WaitUntil(() => enemies.TrueForAll(enemy => enemy.IsDead.Value), seconds: 0.5f);
        _game.Tap(_panel.BTN_KillFollower);
        _game.WaitUntil(() => followers.TrueForAll(cat => cat.IsDead.Value), seconds: 0.5f);
        // Checked before the leader's own command, to show that the follower command spares the
        // leader.
        Assert.False(leader.IsDead.Value);
        _game.Tap(_panel.BTN_KillLeader);
        _game.WaitUntil(() => leader.IsDead.Value, seconds: 0.5f);
    }

    [Fact]
    public void Rooms_are_skipped_jumped_to_and_restarted()
    {
        _game.Tap(_panel.BTN_NextLevel);
        // The label counts rooms from 1, while RoomIndex starts at 0.
        Assert.StartsWith("2/", _panel.TXT_Stage.Text, StringComparison.Ordinal);
        _game.Advance(3);
        _game.Tap(_panel.BTN_RoomSelect);
        _game.Tap(_panel.RT_Rooms.Children[^1]);
        _game.Advance(3);
        // Choosing a room also closes the panel, which is why it is opened again for the restart.
        Assert.True(_run.IsLastRoom() && !_panel.IsShowing.Value);

        // The panel was last on its room list, so it has to go back to the commands to reach the
        // restart button.
        _game.Tap(_game.OpenDeveloperPanel<DebugPopup>().BTN_Commands);
        _game.Tap(_panel.BTN_Restart);
        _game.WaitForScene(SceneKeys.Room);
        // A restart builds a new run; the old object stays in _run but is no longer the game's.
        Assert.NotSame(_run, _game.Resolve<AdventureModel>());
        Assert.Equal(0, _game.Resolve<AdventureModel>().RoomIndex.Value);
    }

    [Fact]
    public void A_long_room_list_opens_at_its_last_rooms()
    {
        // The panel must be hidden and shown again, or its list would lack the rooms added below.
        _game.PressKey(Key.Space);
        _game.WaitUntil(() => !_panel.IsShowing.Value);
        // The panel lists the rooms as it is shown.
        var rooms = _run.StageRooms;
        rooms.AddRange(Enumerable.Repeat(rooms[^1], 30));

        _game.Tap(_game.OpenDeveloperPanel<DebugPopup>().BTN_RoomSelect);
        // The last row is tapped without scrolling, so the list has to open at its end for the tap
        // to land.
        _game.Tap(_panel.RT_Rooms.Children[^1]);
        _game.Advance(3);
        Assert.Equal(rooms.Count - 1, _run.RoomIndex.Value);
    }

    /// <summary>
    /// The numbers are the fewest stars allowed and the exact count of bosses killed. With 3 as the
    /// lower bound the range is 3 to 3, so that exit must give full stars.
    /// </summary>
    [Theory]
    [InlineData(nameof(DebugPopup.BTN_Exit), 0, 0)]
    [InlineData(nameof(DebugPopup.BTN_ExitWith3Star), 3, 0)]
    [InlineData(nameof(DebugPopup.BTN_ExitWithKillCount), 0, 1)]
    public void Each_exit_wins_the_stage(string button, int fewestStars, int bosses)
    {
        _game.Tap(button);

        var stage = _game.Resolve<ModelContainer>().User.Stages.GetOrCreate(Playing.FirstStage);
        _game.WaitUntil(() => stage.IsCleared.Value);
        Assert.InRange(stage.Star.Value, fewestStars, 3);
        Assert.Equal(bosses, _run.KilledBossCount.Value);
    }

    [Fact]
    public void A_room_that_cannot_be_loaded_releases_the_blocker()
    {
        // Added as the last room, with spawner data that does not exist. The error has to be
        // allowed before the tap that causes it.
        _run.StageRooms.Add(new StageRoom { SpawnerData = "nowhere" });
        _game.Log.AllowError("nowhere");
        _game.Tap(_panel.BTN_ExitWithKillCount);
        _game.Advance(2);

        // The failed load must give control back: the blocker is gone and the panel still stands.
        Assert.False(_game.Resolve<NetworkProcessingUI>().IsShowing);
        Assert.True(_panel.IsShowing.Value);
    }

    [Fact]
    public void The_switches_and_sliders_reach_the_engine()
    {
        var camera = Camera.Main;
        _game.Tap(_panel.BTN_Advanced);
        _game.Tap(_panel.BTN_SwitchCamera);
        Assert.NotSame(camera, Camera.Main);

        _game.Tap(_panel.BTN_EnvironmentShadow);
        _game.Tap(_panel.BTN_ShowLog);
        _game.Tap(_panel.BTN_ShowFPS);
        // On this display the middle of the slider gives quality 1, and the far end of the next
        // one a frame cap of 120.
        _game.Slide(_panel.SLI_Quality, 0.5f);
        _game.Slide(_panel.SLI_TargetFrame, 1);
        Assert.False(_game.Resolve<SettingModel>().ShowEnvironmentShadow.Value || Log.IsEnabled);
        Assert.Equal((1, 120), (_game.Device.Display.Quality, _game.Device.Display.FrameCap));

        // After a restart the counter must still be hidden, so the choice has to outlive the
        // running game.
        _game.Restart();
        _game.WaitForPlay();
        Assert.False(_game.WaitFor<DebugUI>().OBJ_FpsCounter.ActiveInHierarchy);
    }
}
