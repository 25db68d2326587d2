/*
 * Checks that the screen shown during a run follows the run's model. The tests write values
 * straight into the AdventureModel, or move and kill rats, and then read labels, nodes and screen
 * positions from IngameUI, letting time pass where the display needs it. Two more tests cover
 * try-out runs, which hide part of the screen and lead back to town. Shown reduces a label to its
 * visible text, so a hidden one compares as null.
 */
using System.Numerics;
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Text;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class DisplayTests : StageTest
{
    [Fact]
    public void AChainShowsItsBadgeAndEndsWithAWordThatOutlastsAPause()
    {
        var run = Game.StartTrial(Skirmish.Room, auto: false);
        Game.FightRats();
        var display = Game.WaitFor<IngameUI>();
        (int Kills, int Badge, string? Word)[] chains =
        [
            (1, -1, null),
            (4, 0, "T_ComboEnd_2"),
            (5, 1, "T_ComboEnd_5"),
            (31, 6, "T_ComboEnd_30"),
        ];
        // A row gives the kills, the index of the first lit badge and the key of the closing word.
        // Four kills light badge 0 and end with T_ComboEnd_2; a single kill lights none, so
        // FindIndex gives -1 and the word stays hidden.
        foreach (var (kills, badge, word) in chains)
        {
            run.ChainCounter.Value = kills;
            Assert.Equal(badge, Array.FindIndex(display.IMG_Combo, image => image.Node.ActiveSelf));
            run.ResetChainCounter();
            Assert.Equal(Game.Resolve<LocaleManager>().GetText(word), Shown(display.TXT_KillEnd));
        }

        // Three seconds of pause must not use up the word's time; 2.2 seconds of play afterwards
        // do.
        run.IsPause.Value = true;
        Game.Advance(3);
        Assert.NotNull(Shown(display.TXT_KillEnd));
        run.IsPause.Value = false;
        Game.Advance(2.2f);
        Assert.Null(Shown(display.TXT_KillEnd));
    }

    [Fact]
    public void ScoreBonusesClockAndHandFollowTheRun()
    {
        var run = Game.StartTrial(Skirmish.Room, auto: false);
        Game.FightRats();
        var display = Game.WaitFor<IngameUI>();

        (run.KillScore.Value, run.ChainScore.Value, run.HasSpecialScore.Value) = (100, 3.5, true);
        // Ending the chain turns its score of 3.5 into "+4" on the special label, because
        // HasSpecialScore was set, and clears that flag. The heal score of 0.4 is too small to
        // show.
        run.ResetChainCounter();
        run.HealScore.Value = 0.4;
        Assert.Equal(
            ("+4", null, null),
            (Shown(display.TXT_SpecialScore), Shown(display.TXT_BonusScore), Shown(display.TXT_HealScore))
        );
        Assert.False(run.HasSpecialScore.Value);
        Game.Advance(0.6f);
        Assert.Equal("100", display.TXT_Score.Text);

        run.RemainTime.Value = 65.9f;
        // The clock drops the fraction: 65.9 seconds read as 01:05, not 01:06.
        Assert.Equal("01:05", display.TXT_Time.Text);

        var setting = Game.Resolve<SettingModel>();
        setting.MirroredControl.Value = false;
        var left = display.OBJ_SpecialAction.ScreenRect().Center;
        setting.MirroredControl.Value = true;
        // Mirroring reflects the button across a screen 1080 wide, so a centre at 200 would move
        // to 880, give or take 1.
        Assert.Equal(1080 - left.X, display.OBJ_SpecialAction.ScreenRect().Center.X, 1f);
    }

    [Fact]
    public void TheLastEnemiesArePointedAtWhileOutOfView()
    {
        var run = Game.StartTrial(Skirmish.Room, auto: false);
        var display = Game.WaitFor<IngameUI>();
        var rats = Game.FightRats(Enumerable.Range(0, 4).Select(x => new Vector3(x, 0, 6)));
        Assert.False(display.RT_TrackPanel.Node.ActiveSelf);

        // Four living rats leave the track panel off; with three left, each enemy looked up here
        // has its own tracker.
        rats[3].Kill(0);
        Game.Advance(0.1f);
        var enemy = rats[0];
        var tracker = display.RT_TrackPanel.GetComponentsInChildren<EnemyTracker>().Single(it => it.Target == enemy);

        enemy.Node.Position = run.Leader().Node.Position;
        // Ticking by hand updates the tracker for the new position without a frame in which the
        // rat could move.
        tracker.Tick();
        Assert.False(tracker.rotator.ActiveSelf);

        // Forty units along X put the rat out of view, so the arrow must show, point right and sit
        // within the last 100 units of the screen's width.
        enemy.Node.Position += new Vector3(40, 0, 0);
        tracker.Tick();
        Assert.True(tracker.rotator.ActiveSelf && tracker.rotator.Right.X > 0.9f);
        Assert.InRange(tracker.Node.ScreenRect().Center.X, 980, 1080);

        enemy.Kill(0);
        Game.Advance(0.1f);
        Assert.DoesNotContain(display.RT_TrackPanel.GetComponentsInChildren<EnemyTracker>(), it => it.Target == enemy);
    }

    [Fact]
    public void ATryOutHasOnlyTheWayBackToTown()
    {
        var sheets = Game.Resolve<SheetContainer>();
        Game.StartRun(new RoomLoadRequest_CatTest(sheets, sheets.Cats.Find("marmalade")!, 10), auto: false);
        var display = Game.WaitFor<IngameUI>();
        Node[] hidden = [display.OBJ_Score, display.OBJ_Timer, display.BTN_Options.Node, display.BTN_PerfectClear.Node];
        Assert.All(hidden, node => Assert.False(node.ActiveSelf));

        // A run that steers itself keeps the screen on until its scene ends.
        Game.Resolve<AdventureModel>().AutoControl.Value = true;
        Assert.True(Game.Device.Display.KeepAwake);
        Game.Tap(display.BTN_Close);
        Game.WaitForScene(SceneKeys.Town);
        Assert.False(Game.Device.Display.KeepAwake);
    }

    [Fact]
    public void GivingUpATryOutLeadsBackToTownAndKeepsTheRunToResume()
    {
        // A record planted beforehand shows that leaving a try-out neither clears nor replaces it;
        // Assert.Same compares the reference.
        var record = new ResumeModel { StageId = Playing.FirstStage };
        User.ResumeData = record;
        var run = Game.StartRun(new RoomLoadRequest_CatTeamTest(Game.Resolve<SheetContainer>(), User), auto: false);
        Game.Advance(1);

        Game.PressKey(Key.Escape);
        Game.Tap(Opened<PausePopup>().BTN_Exit);
        Game.WaitForScene(SceneKeys.Town);

        Assert.True(run.IsStageFinished.Value);
        Assert.Same(record, User.ResumeData);
    }

    private static string? Shown(Label label) => label.Node.ActiveSelf ? label.Text : null;
}
