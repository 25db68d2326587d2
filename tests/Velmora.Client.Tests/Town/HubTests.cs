/*
 * Plays the whole client headlessly and checks how the town hub reacts to keys, time away,
 * restarts, a scene change and model changes. The tests take Game, User and OpenPopups from
 * TownTest, drive the interface by node name, and let game time run before they assert, because
 * screens follow the model only as frames pass. A test either acts as a player would or writes
 * straight into the user model, and then reads the resulting text, popups or figures.
 */
using Velmora.Client.Data;
using Velmora.Client.Progression;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Town;
using Velmora.Client.Town.Bars;
using Velmora.Client.Town.Inhabitants;
using Velmora.Engine.Animation;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Town;

public sealed class HubTests : TownTest
{
    [Fact]
    public void The_back_key_closes_a_popup_then_a_page_and_then_asks_to_quit()
    {
        Game.EnterTown();
        var hub = Game.Resolve<TownUI>();
        Game.Tap("BTN_Bottom_TownCollect");
        Game.Tap("IMG_Building");
        Game.WaitUntil(() => OpenPopups == 1);

        Game.PressKey(Key.Escape, 0.5f);
        // The top menu is still hidden, so the first press took only the popup and left the page
        // open.
        Assert.Equal((0, false), (OpenPopups, hub.OBJ_TopMenu.ActiveSelf));
        Game.PressKey(Key.Escape, 0.5f);
        Assert.Equal((hub.TownTab, true), (hub.ActiveTab, hub.OBJ_TopMenu.ActiveSelf));
        Game.PressKey(Key.Escape);
        Game.Tap(Game.WaitFor<YesNoPopup>().BTN_Yes);

        Assert.True(Game.Runtime.QuitRequested);
    }

    /// <summary>
    /// Time played must not count: 120 minutes played plus 59 away changes nothing, while 61
    /// minutes away are enough by themselves.
    /// </summary>
    [Theory]
    [InlineData(120, 59, false)]
    [InlineData(0, 61, true)]
    public void Only_time_in_the_background_restarts_the_game(int minutesPlayed, int minutesAway, bool restarts)
    {
        Game.EnterTown();
        Game.Clock.Advance(TimeSpan.FromMinutes(minutesPlayed));
        Game.Device.HasFocus.Value = false;
        Game.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        Game.Device.HasFocus.Value = true;
        Game.Advance(1);

        Assert.Equal(restarts, Scene.FindComponent<PreLoadingUI>() is not null);
        if (restarts)
            Game.PlayToTown();
    }

    [Fact]
    public void A_chapter_s_message_comes_back_until_it_has_been_seen()
    {
        Game.SignUp(Player.Late);
        Game.PlayToTown(closesPopups: false);
        Game.WaitFor<ChapterClearPopup>();
        // The popup is still open at this restart, so its message counts as unseen and has to come
        // back.
        Game.Restart();
        Game.PlayToTown(closesPopups: false);
        Game.WaitFor<ChapterClearPopup>();
        // Closing the popup is what marks the message as seen, the only difference between the
        // second start and the third.
        Game.ClosePopups();

        Game.Restart();
        Game.PlayToTown(closesPopups: false);
        Assert.Null(Scene.FindComponent<ChapterClearPopup>());
    }

    [Fact]
    public void Leaving_the_town_under_the_resume_question_keeps_the_run()
    {
        Game.EnterTown();
        // Held in a local because User resolves the model again on each read, and the assertion
        // must look at the model that was given the run.
        var user = User;
        user.ResumeData = new ResumeModel();
        Game.Tap("BTN_Menu_Adventure");
        Game.WaitFor<YesNoPopup>();

        // The scene changes while the question is unanswered, which must not be taken as a refusal
        // that drops the run.
        Game.Resolve<Transition>().ProcessLoadScene(SceneKeys.Town);
        Game.Advance(3);

        Assert.NotNull(user.ResumeData);
    }

    [Fact]
    public void The_stamina_gauge_shows_what_was_spent_and_when_more_comes()
    {
        Game.EnterTown();
        var bar = Game.WaitFor<BottomMenuUI>();
        Assert.False(bar.TXT_StaminaChargeTime.Node.ActiveSelf);

        User.StaminaChargedAt.Value = TimeModel.Now;
        User.Stamina.Value = 30;
        Game.Advance(1.1f);

        Assert.Equal(
            ("-30", "30/60", 0.5f),
            (bar.TXT_StaminaReduce.Text, bar.TXT_StaminaAmountChargeTime.Text, bar.SLI_Stamina.Value)
        );
        // A little over a second has passed since the charge began, so any reading from 50 to 59
        // seconds is accepted.
        Assert.Matches(@"^\(0m 5\ds\)$", bar.TXT_StaminaChargeTime.Text);
    }

    [Fact]
    public void The_team_in_town_follows_the_deck_and_keeps_the_figures_that_stay()
    {
        Game.EnterTown();
        var slots = Game.Resolve<TownTeamManager>().deckItems;
        var before = Figures();

        User.CurrentNormalDeck.Cats.Value = [new("marmalade", 0), new("mochi", 1)];
        Game.Advance(0.2f);

        var after = Figures();
        Assert.Equal([true, true, false, false, false, false], after.Select(figure => figure is not null));
        Assert.Same(before[0], after[0]);
        // The figure from the third slot has moved up to the second, and its skin must be carried
        // along instead of made anew.
        Assert.Same(before[2]!.skin, after[1]!.skin);

        List<Figure?> Figures() => slots.ConvertAll(slot => slot.GetComponentInChildren<Figure>());
    }
}
