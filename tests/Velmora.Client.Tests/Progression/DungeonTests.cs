/*
 * Plays the daily dungeons through their popups: the limit of three rewarded runs, entry after a
 * refused call, and a day that ends while a warning is open. The constructor prepares the
 * progress, and OpenDungeon and FightAnyway carry a test from the map to the fight. Days pass by
 * moving the game's clock, followed by a little game time in which the models can react.
 */
using Velmora.Client.Progression;
using Velmora.Client.Progression.Dungeons;
using Velmora.Client.Shell.Boot;
using Velmora.Testing;

namespace Velmora.Client.Tests.Progression;

/// <summary>The headless game starts on a Wednesday.</summary>
public sealed class DungeonTests : MapTest
{
    /// <summary>
    /// Marks the chapter's clear message as shown, so that it does not come between the tests and
    /// the map.
    /// </summary>
    public DungeonTests()
    {
        ClearChapterOne();
        User.Chapters.GetOrCreate("chapter_1").IsShowClearMsg.Value = true;
    }

    [Fact]
    public void TheDailyLimitClosesTheDungeonUntilTheNextDay()
    {
        Game.OpenMap();
        var stamina = User.Stamina.Value;
        for (var run = 0; run < 3; run++)
        {
            Game.Tap(OpenDungeon("Wednesday").BTN_Start);
            FightAnyway();
            WinAndReturn(score: 500);
        }

        var dungeon = OpenDungeon("Wednesday");
        Assert.Equal("Rewards today: 3 / 3", dungeon.TXT_Cost.Text);
        Assert.False(dungeon.BTN_Start.Interactable);
        // Three runs have left the stamina as it was, so the daily limit is what closes the
        // dungeon.
        Assert.Equal(stamina, User.Stamina.Value);

        Game.Clock.Advance(TimeSpan.FromDays(1));
        Game.Advance(1.1f);
        Assert.True(User.DailyDungeons.GetOrCreate("thursday").CanPlay.Value);
    }

    [Fact]
    public void APlayerWhoNeverEnteredOneCanEnterEvenAfterAFailedTry()
    {
        User.LastDailyDungeonEnteredAt.Value = null;
        User.DailyDungeons.Clear();
        Game.OpenMap();
        var dungeon = OpenDungeon("Wednesday");
        Assert.Equal("Rewards today: 0 / 3", dungeon.TXT_Cost.Text);

        // The warning stands between the button and the request, so it must be confirmed before
        // the refusal and its alert can come.
        TapAndFail(dungeon.BTN_Start, "/adventure/daily", FightAnyway);
        Game.Tap(dungeon.BTN_Start);
        FightAnyway();
        Game.WaitForScene(SceneKeys.Room);
    }

    [Fact]
    public void ADungeonThatClosesWhileItsWarningIsOpenIsNotEntered()
    {
        Game.OpenMap();
        Game.Tap(OpenDungeon("Wednesday").BTN_Start);
        var warning = Settled<StageWarningPopup>();

        // One day on it is Thursday, and the Wednesday dungeon closes beneath the open warning.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Game.Advance(1.1f);
        Game.Tap(warning.BTN_Proceed);
        Game.Advance(1);

        Assert.Equal(0, Calls("/adventure/daily"));
        Assert.True(IsOpen<DailyDungeonStagePopup>());
    }

    /// <summary>
    /// Needs the chapter map open or on its way; after a won run the town brings it back without
    /// OpenMap.
    /// </summary>
    private DailyDungeonStagePopup OpenDungeon(string day)
    {
        Game.Tap(Settled<ChapterPopup>().BTN_EventDungeons);
        Settled<DailyDungeonPopup>();
        Game.Tap(day);
        return Settled<DailyDungeonStagePopup>();
    }

    private void FightAnyway() => Game.Tap(Settled<StageWarningPopup>().BTN_Proceed);
}
