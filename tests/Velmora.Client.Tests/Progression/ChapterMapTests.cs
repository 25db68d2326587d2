/*
 * Plays the chapter map in a headless game, from entering a stage to hard mode, milestones and
 * star chests. A test usually clears stages through the server first, then opens the map, because
 * the map's page, dialogs and locks follow from that progress. Taps go to stage ids or popup
 * buttons, and results are read from popups, the user model, stored preferences or the count of
 * server calls. The helpers inherited from MapTest wait for popups and scenes, so their order in a
 * test is the order the player would see.
 */
using Velmora.Client.Cats;
using Velmora.Client.Progression;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Progression;

public sealed class ChapterMapTests : MapTest
{
    [Fact]
    public void AStageEnteredFromTheMapComesBackWithStarsAndOpensTheNext()
    {
        Game.OpenMap();
        var stamina = User.Stamina.Value;
        Game.Tap("chapter_1_challenge_1");
        // Nothing is cleared yet, so the second stage opens its popup but cannot be started; the
        // same check at the end expects the opposite.
        Assert.False(Settled<StagePopup>().BTN_Start.Interactable);
        CloseTop();

        Game.Tap(Playing.FirstStage);
        Game.Tap(Settled<StagePopup>().BTN_Start);
        WinAndReturn(score: 9000);

        // A score of 9000 earns the first stage its three stars, which are the chapter's whole
        // total so far.
        Assert.Equal("3 / 18", Settled<ChapterPopup>().TXT_Progress.Text);
        Assert.Equal(stamina - 3, User.Stamina.Value);
        var stars = Game.WaitFor(Playing.FirstStage).RequireComponent<ChapterButton>().stars;
        Assert.All(stars, star => Assert.True(star.Node.ActiveInHierarchy));
        Game.Tap("chapter_1_challenge_1");
        Assert.True(Settled<StagePopup>().BTN_Start.Interactable);
    }

    [Fact]
    public void AFailedEntryCanBeTriedAgainAndADoubleTapPaysOnce()
    {
        Game.OpenMap();
        Game.Tap(Playing.FirstStage);
        var start = Settled<StagePopup>().BTN_Start;
        TapAndFail(start, "/adventure/enter");

        // The point is taken once, so the second tap hits the same place whatever the first has
        // done to the button.
        var point = Gestures.ScreenPointOf(start.Node);
        Game.Tap(point);
        Game.Advance(0.3f);
        Game.Tap(point);
        Game.WaitForScene(SceneKeys.Room);

        // TapAndFail has emptied the request log, so the refused call is not counted and the
        // single one left belongs to the two taps.
        Assert.Equal(1, Calls("/adventure/enter"));
    }

    [Fact]
    public void TheSecondClickOfADoubleClickOnAStageStaysOutOfItsPopup()
    {
        Game.OpenMap();
        var stage = Gestures.ScreenPointOf(Game.WaitFor(Playing.FirstStage));
        Game.Tap(stage);
        // Waits just until the popup is active, so the second tap comes as early as the popup
        // could receive it.
        Game.WaitUntil(() => Game.TopPopup() is StagePopup { Node.ActiveSelf: true });
        Game.Tap(stage);
        Game.Advance(1);

        // Where the stage was, the popup has a button that opens a cat.
        Assert.IsType<StagePopup>(Game.TopPopup());
    }

    [Fact]
    public void AHardStageWarnsFirstAndClosingTheWarningSpendsNothing()
    {
        Clear("chapter_1_story_1", "chapter_1_challenge_1");
        Game.OpenMap();
        Game.Tap("chapter_1_challenge_2");
        var stage = Settled<StagePopup>();
        Assert.True(stage.BTN_EnemyPower_RED.Node.ActiveSelf);

        Game.Tap(stage.BTN_Start);
        Settled<StageWarningPopup>();
        CloseTop();
        Assert.Equal(0, Calls("/adventure/enter"));

        // The stage popup stayed open under the warning, so its start button can be used again
        // without another visit to the map.
        Game.Tap(stage.BTN_Start);
        Game.Tap(Settled<StageWarningPopup>().BTN_Proceed);
        Game.WaitForScene(SceneKeys.Room);
        Assert.Equal(3, Game.Resolve<AdventureModel>().Metadata.difficulty);
    }

    [Fact]
    public void TheWarningLeadsToTheTeamAndFromThereBackToTheTown()
    {
        Clear("chapter_1_story_1", "chapter_1_challenge_1");
        Game.OpenMap();
        Game.Tap("chapter_1_challenge_2");
        Game.Tap(Settled<StagePopup>().BTN_Start);
        Game.Tap(Settled<StageWarningPopup>().BTN_Return);

        Settled<DeckPopup>();
        Assert.True(Game.Resolve<CameraManager>().IsVisible.Value);
        Game.ClosePopups();
        // Opening the map once more proves that the town takes input again after the detour.
        Game.OpenMap();
    }

    [Fact]
    public void TheHardMilestoneFlashesTheSwitchThatItUnlocks()
    {
        // The sheet names the stage that unlocks hard mode, so the test follows the data if that
        // stage changes.
        Clear(Game.Resolve<SheetContainer>().Constants.GetString(GameConstants.UnlockHardMode)!);
        var map = Game.OpenMap(showsMilestones: true);
        Game.Tap(Settled<MilestoneDialogPopup>().BTN_Ok);
        Game.WaitUntil(() => map.OBJ_HardModeFlash.ActiveInHierarchy);

        Game.Tap(map.TOG_Hard);
        Game.WaitFor("hard_1_story_1");
    }

    [Fact]
    public void AnInvalidStoredDifficultyOpensNormalAndHardStaysLocked()
    {
        // The preference is kept per user id and has to be written before the map opens to have an
        // effect on it.
        Game.Device.Preferences.SetString($"CurrentChapterDifficulty::{User.Id.Value}", "Nightmare");
        var map = Game.OpenMap();
        Game.Tap(map.TOG_Hard);

        // Hard opens with the second chapter's boss, whose number names its chapter already.
        Assert.Equal("Clear 2-6 to unlock this.", Settled<AlertPopup>().TXT_Text.Text);
        Assert.Equal((true, false), (map.TOG_Normal.IsOn, map.TOG_Hard.IsOn));
        Assert.Equal("chapter_1", map.MapData.CurrentChapter!.Id.Value);
    }

    [Fact]
    public void AFinishedChapterTurnsItsPageOnceAndMilestonesComeOneAtATime()
    {
        ClearChapterOne();
        var map = Game.OpenMap(showsMilestones: true);
        Settled<MilestoneDialogPopup>();
        // Two milestones are due at once, but this opening marks just the first as shown: 1 for
        // the daily dungeon, still 0 for the other.
        Assert.Equal((1, 0), (Flag("UnlockDailyDungeon"), Flag("UnlockResourceDungeon")));
        Assert.Equal(2, map.MapData.ChapterIndex.Value);
        Popups.Get<MilestoneDialogPopup>()!.Hide(false);
        Game.Advance(0.6f);

        // Dragging to the right turns one page back, from index 2 to 1.
        Game.Drag(new(200, 900), new(700, 900));
        Game.Advance(1.2f);
        CloseTop();
        Game.ClosePopups();
        Game.OpenMap(showsMilestones: true);

        Assert.Equal(1, Flag("UnlockResourceDungeon"));
        // The chapter is still finished, yet the page stays where the player left it, since the
        // turn to the next chapter was already made.
        Assert.Equal(1, map.MapData.ChapterIndex.Value);

        int Flag(string key) => Game.Device.Preferences.GetInt(key);
    }

    [Fact]
    public void StarChestsAreClaimedInOrderAndEachCanBeEarned()
    {
        ClearChapterOne();
        var map = Game.OpenMap();
        // With chapter one finished the map opens on the second chapter, so its chests are one
        // page back.
        Game.TurnPage(map, -1);
        // The second chest is refused while the first is unclaimed.
        Game.Tap(map.UI_Chest[1].BTN_Star);
        Settled<AlertPopup>();
        CloseTop();

        foreach (var chest in map.UI_Chest)
        {
            Assert.True(chest.OBJ_GodRay.ActiveSelf);
            Game.Tap(chest.BTN_Star);
            Settled<ChestPopup>().Hide();
            Game.Advance(0.6f);
            Assert.True(chest.IMG_ChestOpen.Node.ActiveSelf);
        }
        // The count covers the whole test, so the early tap on the second chest would show here
        // had it sent a claim.
        Assert.Equal(3, Calls("/chapter/reward"));
    }
}
