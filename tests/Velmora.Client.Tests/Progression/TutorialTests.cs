/*
 * Puts the guided tutorials under strain: the player quits, skips, loses the connection, stays
 * away for a day or taps elsewhere. EnterTownFor brings a player to the point where a step is due,
 * and FollowTutorial obeys it, either to its end or for a given number of taps. CatTutorialManager
 * tells which step is running or complete, while CatTutorial tells whether one is on screen. Where
 * the server has to fail, the line that the game is built on is broken for one path and mended
 * later.
 */
using System.Numerics;
using Velmora.Client.Data;
using Velmora.Client.Progression;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Town;
using Velmora.Client.Town.Buildings;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Progression;

/// <summary>The guided tutorials in the hands of a player who does not do as they say.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly FaultyLine _line = new();
    private readonly HeadlessGame _game;

    /// <summary>
    /// The game talks to its server through the line from the very start, so a test can break a
    /// call at any moment.
    /// </summary>
    public TutorialTests() => _game = new(new GameSetup { Network = _line.To });

    private CatTutorialManager Tutorials => _game.Resolve<CatTutorialManager>();
    private CatTutorial Runner => _game.Resolve<CatTutorial>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each pass obeys one tap more than the last and then restarts: none, one, two and so on. A
    /// tutorial of three taps is thus left at every point, and the pass that reaches its end stops
    /// the loop.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.Adventure_1_1)]
    [InlineData(TutorialStep.LevelUp_Leader)]
    [InlineData(TutorialStep.Adventure_1_2)]
    [InlineData(TutorialStep.CatShop)]
    [InlineData(TutorialStep.Building)]
    [InlineData(TutorialStep.TalentUp)]
    public void Quitting_after_any_tap_leaves_a_way_on(TutorialStep step)
    {
        _game.EnterTownFor(step);
        for (var taps = 0; !Tutorials.IsComplete(step); taps++)
        {
            // After a restart the town must have begun the same step again, or the player would be
            // stuck without it.
            Assert.True(Tutorials.IsProcessing(step));
            _game.FollowTutorial(taps);
            // Read before the restart, which puts an end to whatever the runner was doing.
            var hasEnded = !Runner.IsProcessing.Value;
            _game.Advance(0.5f);
            _game.Restart();
            _game.PlayToTown(closesPopups: false);
            _game.Advance(0.5f);
            if (hasEnded)
                break;
        }

        // Whatever the town starts now ends too, in a stage or with the player free to go to one.
        _game.FollowTutorial();
        // This tutorial ends by starting a stage, so there is no map to open afterwards.
        if (step == TutorialStep.Adventure_1_1)
        {
            _game.WaitForScene(SceneKeys.Room);
            return;
        }
        _game.ClosePopups();
        _game.OpenMap();
    }

    [Fact]
    public void Quitting_the_rooms_starts_them_again_and_skipping_them_all_leads_to_the_town()
    {
        _game.SignUp(Player.Unschooled);
        // The first round quits after one room. The second has to skip three, which shows that the
        // rooms began again and not from the second.
        foreach (var rooms in new[] { 1, 3 })
        {
            _game.Restart();
            _game.Tap(_game.WaitForPlay());
            _game.Tap(_game.WaitFor<TutorialComicPopup>().BTN_Skip);
            for (var room = 0; room < rooms; room++)
            {
                _game.Tap(_game.WaitFor<TutorialDialogPopup>().BTN_Confirm);
                _game.Tap("BTN_Skip");
                _game.Tap("BTN_Yes");
            }
        }

        _game.WaitUntil(() => Tutorials.IsProcessing(TutorialStep.Adventure_1_1));
    }

    [Fact]
    public void A_room_that_ends_while_its_skip_brings_in_the_next_moves_the_lessons_on_once()
    {
        _game.SignUp(Player.Unschooled);
        _game.Restart();
        _game.Tap(_game.WaitForPlay());
        _game.Tap(_game.WaitFor<TutorialComicPopup>().BTN_Skip);
        _game.Tap(_game.WaitFor<TutorialDialogPopup>().BTN_Confirm);
        _game.Tap("BTN_Skip");
        _game.Tap("BTN_Yes");

        // The leader walks out of the door as the next room is on its way.
        _game.Resolve<GameManager>().GameOver(true).Forget();

        var rooms = _game.Resolve<SheetContainer>().Tutorials.Count;
        // Starts at 1 because one room is already behind. Had the lessons moved on twice, a room
        // would be missing and the last wait for a dialog would fail.
        for (var room = 1; room < rooms; room++)
        {
            _game.Tap(_game.WaitFor<TutorialDialogPopup>().BTN_Confirm);
            Assert.False(Tutorials.IsComplete(TutorialStep.FirstLevel));
            _game.Tap("BTN_Skip");
            _game.Tap("BTN_Yes");
        }
        _game.WaitUntil(() => Tutorials.IsProcessing(TutorialStep.Adventure_1_1));
    }

    /// <summary>
    /// The last room ends either by its skip button or by a win, and both have to survive the
    /// failed call.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_last_room_whose_end_the_server_fails_to_record_leads_back_to_the_start_screen(bool skips)
    {
        _game.SignUp(Player.Unschooled);
        _game.Restart();
        _game.Tap(_game.WaitForPlay());
        _game.Tap(_game.WaitFor<TutorialComicPopup>().BTN_Skip);
        var rooms = _game.Resolve<SheetContainer>().Tutorials.Count;
        // Skips all rooms but the last; with three rooms that is two passes.
        for (var room = 1; room < rooms; room++)
        {
            _game.Tap(_game.WaitFor<TutorialDialogPopup>().BTN_Confirm);
            _game.Tap("BTN_Skip");
            _game.Tap("BTN_Yes");
        }

        // A gateway on the way answers in the server's place, which ends no session.
        _game.Log.AllowError(Endpoints.AdventureTutorial.Path);
        _line.Break(Endpoints.AdventureTutorial.Path, 502, "<html>Bad gateway</html>");
        _game.Tap(_game.WaitFor<TutorialDialogPopup>().BTN_Confirm);
        if (skips)
        {
            _game.Tap("BTN_Skip");
            _game.Tap("BTN_Yes");
        }
        else
            _game.Resolve<GameManager>().GameOver(true).Forget();
        _game.Tap(_game.WaitFor<AlertPopup>().BTN_Confirm);

        _line.Mend();
        _game.Tap(_game.WaitForPlay());
        // The comic plays again because the end of the lessons was not recorded, so they start
        // over.
        _game.WaitFor<TutorialComicPopup>();
        Assert.False(Tutorials.IsComplete(TutorialStep.FirstLevel));
    }

    /// <summary>
    /// The interruption comes once before the first tap and once in the middle of the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tutorial_that_the_start_screen_interrupts_begins_again(int taps)
    {
        _game.EnterTownFor(TutorialStep.LevelUp_Leader);
        _game.FollowTutorial(taps);
        _game.Advance(1);

        // Coming back into focus a day later sends the player to the start screen.
        _game.Device.HasFocus.Value = false;
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Device.HasFocus.Value = true;
        _game.WaitForPlay();
        _game.Advance(0.5f);
        // Neither the runner nor its dialog may live on over the start screen, where their targets
        // are gone.
        Assert.False(Runner.IsProcessing.Value || Scene.FindComponent<TutorialDialogPopup>() is not null);

        _game.PlayToTown(closesPopups: false);
        _game.WaitFor<TutorialDialogPopup>();
        Assert.True(Tutorials.IsProcessing(TutorialStep.LevelUp_Leader));
    }

    [Fact]
    public void A_hall_that_cannot_be_raised_does_not_hold_the_player()
    {
        // The hall is at level 1 before the lesson begins, so the lesson meets a hall whose next
        // level has a requirement the player does not fulfil.
        _game.EnterTownFor(
            TutorialStep.Building,
            api => api.Call(Endpoints.CheatBuilding, new() { BuildingId = "hall", Level = 1 })
        );

        // The lesson's words, and the hall's bubble, which opens the hall with its unmet requirement.
        _game.FollowTutorial(taps: 2);
        _game.WaitFor<BuildingInfoPopup>();
        _game.Advance(1);

        Assert.False(Runner.IsProcessing.Value);
        // The step counts as complete although nothing was built, so it will not hold the player
        // again on the next visit.
        _game.WaitUntil(() => Tutorials.IsComplete(TutorialStep.Building));
        Assert.Equal(1, _game.Resolve<ModelContainer>().User.Buildings["hall"].Level.Value);
    }

    [Fact]
    public void A_spotlight_lets_nothing_but_its_target_be_tapped_and_nothing_be_scrolled()
    {
        _game.EnterTownFor(TutorialStep.Adventure_1_1);
        _game.FollowTutorial(taps: 2);
        _game.Advance(1.5f);
        // The spotlight's own target serves as the mark: if the map scrolled, its place on the
        // screen would change.
        var stage = Runner.MASK_Click.FitTarget!.Node;
        var place = Gestures.ScreenPointOf(stage);

        // Tries four ways out in turn: the escape key, the close button, the wheel and a drag that
        // starts on the target itself.
        _game.PressKey(Engine.Platform.Key.Escape);
        _game.Tap(Gestures.ScreenPointOf(_game.WaitFor<ChapterPopup>().Node.FindDescendant("BTN_Close")!));
        _game.Scroll(stage, 10);
        _game.Drag(place, place + new Vector2(0, -300));
        _game.Advance(1);

        Assert.IsType<ChapterPopup>(_game.TopPopup());
        Assert.Equal(place, Gestures.ScreenPointOf(stage));
    }

    [Fact]
    public void Offline_the_box_asks_for_the_server_and_keeps_its_step()
    {
        _game.EnterTownFor(TutorialStep.CatShop);
        _game.FollowTutorial(taps: 2);
        _game.Resolve<Config>().SimulateOffline = true;

        // This tap would open the lesson's box; offline the dialog changes its text instead and
        // the step is kept, so following on later still brings the cat.
        _game.FollowTutorial(taps: 1);
        Assert.Contains("out of reach", _game.WaitFor<TutorialDialogPopup>().TXT_Text.Text);
        _game.Resolve<Config>().SimulateOffline = false;
        _game.FollowTutorial();

        Assert.True(_game.Resolve<ModelContainer>().User.Cats["pip"].IsOwnedValue);
    }

    [Fact]
    public void Once_the_lesson_has_given_its_box_the_boxes_on_sale_take_its_place()
    {
        // The 100 given here cover the box bought below, which costs 50.
        _game.EnterTownFor(TutorialStep.CatShop, api => api.Give(RewardType.HardCurrency, 100));
        var town = _game.Resolve<TownUI>();
        var box = town.CatBoxTab.UI_Catbox_Small;

        // The words, the tab, the lesson's box, the way back and the words after it.
        _game.FollowTutorial(taps: 5);
        Assert.True(Tutorials.IsProcessing(TutorialStep.CatShop));

        // The lesson still runs while the player finds another way back to the boxes.
        town.ChangeUI(town.CatBoxTab);
        _game.Advance(1);
        Assert.Equal("50", box.TXT_Cost.Text);

        _game.Tap(box);
        _game.WaitFor<ChestPopup>();
        // The purchase is booked on the box for sale, so the tap did not open the lesson's free
        // box a second time.
        Assert.Equal(1, _game.Resolve<ModelContainer>().User.ShopPurchases["Catbox_Normal_Daily"].PurchaseCount.Value);
    }

    [Fact]
    public void A_tutorial_without_steps_is_never_recorded()
    {
        _game.EnterTownFor(TutorialStep.Adventure_1_1);

        // This step has nothing to show, so starting and ending it must neither mark it complete
        // nor leave the dark overlay behind.
        Tutorials.StartTutorial(TutorialStep.RateUs, completeLevel: true);
        Tutorials.EndTutorial();
        _game.Advance(1);

        Assert.False(Tutorials.IsComplete(TutorialStep.RateUs));
        Assert.Null(Scene.Find("OBJ_Black"));
    }
}
