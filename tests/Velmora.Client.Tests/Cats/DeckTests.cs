/*
 * Plays the deck popup through taps on named nodes, with a server answering, and compares the
 * player's model and the open popups with what is expected. Each test begins with Open, which
 * enters the town with an optional preparation, such as giving cats, and taps the deck button.
 * Team and Offered turn the model and the cat picker into short values to compare. Where a test
 * breaks the line, it does so after Open, so that entering the town still works.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Decks;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Town;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Cats;

public sealed class DeckTests : CatTest
{
    private const string Decks = "BTN_Menu_Deck";

    /// <summary>
    /// Index counts from 0 while the slot nodes count from 1, so a cat put into "Slot6" reads
    /// "5:penny". An empty slot is left out: with the second one cleared, the text is "0:marmalade
    /// 2:mochi".
    /// </summary>
    private string Team =>
        string.Join(
            ' ',
            User.CurrentNormalCats.Value.OrderBy(cat => cat.Index).Select(cat => $"{cat.Index}:{cat.CatId}")
        );
    private IEnumerable<string> Offered => Game.WaitFor<CatAddPanel>().Cells.Select(cell => cell.Data.Id.Value);

    [Fact]
    public void A_preset_that_could_not_be_filled_is_not_left_chosen()
    {
        Open(Decks);
        Line.Break(Endpoints.CatAssign.Path, status: 500);

        Tap("Preset2");

        Assert.Equal(0, User.CurrentNormalDeckIndex.Value);
    }

    [Fact]
    public void A_slot_takes_only_the_cats_that_fit_and_each_preset_keeps_its_own_team()
    {
        Open(
            Decks,
            async api =>
            {
                await api.GiveCat("ember", 2);
                await api.GiveCat("boulder", 1);
                await api.GiveCat("penny", 1);
            }
        );
        Tap("BTN_Replace");
        // BTN_Replace works on index 0, which may change its cat but not be emptied, hence the
        // disabled BTN_Remove.
        Assert.Equal(["ember"], Offered);
        Assert.False(Game.WaitFor<CatAddPopup>().BTN_Remove.Interactable);

        Tap("CatInventoryItem_ember", "Slot2");
        Assert.Equal(["penny", "boulder"], Offered);

        // BTN_Remove acts on Slot2, tapped just before, so index 1 stays empty while penny goes to
        // index 5.
        Tap("BTN_Remove", "Slot6", "CatInventoryItem_penny");
        Assert.Equal("0:ember 2:mochi 5:penny", Team);
        Assert.Equal($"{User.CurrentNormalTeamBattlePower.Value}", Game.WaitFor<DeckPopup>().TXT_TeamPower.Text);

        Tap("Preset2");
        Assert.Equal("0:marmalade 1:fletch 2:mochi", Team);
        Tap("Preset1");
        Assert.Equal("0:ember 2:mochi 5:penny", Team);
    }

    [Fact]
    public void A_refused_choice_is_kept_for_the_next_and_can_be_removed()
    {
        Open(Decks, api => api.GiveCat("penny", 1));
        Line.Break(Endpoints.CatAssign.Path, status: 500);
        Game.Log.AllowError(Endpoints.CatAssign.Path);
        Tap("Slot6", "CatInventoryItem_penny");
        Game.Tap(Game.WaitFor<AlertPopup>().BTN_Confirm);

        // BTN_Remove is enabled only for a slot that can be cleared, so penny still counts as
        // chosen after the refusal.
        Assert.True(Game.WaitFor<CatAddPopup>().BTN_Remove.Interactable);
    }

    [Fact]
    public void A_long_press_shows_the_cat_and_is_no_tap()
    {
        Open(Decks);
        Game.Press(Gestures.ScreenPointOf(Game.WaitFor("Slot2")));
        Game.Advance(0.8f);
        Game.Release();
        Game.Advance(0.5f);

        Assert.Equal("Fletch", Game.WaitFor<CatInfoPopup>().TXT_CatName.Text);
        // The deck and the cat's info make two. A release taken for a tap would open the cat
        // picker as well.
        Assert.Equal(2, OpenPopups);
    }

    [Fact]
    public void A_deck_changed_offline_reaches_the_server()
    {
        Open(Decks);
        Line.Break();
        Tap("Slot2", "BTN_Remove");
        Game.WaitUntil(() => User.CurrentNormalDeck.OfflineChanged.Value);

        // The line must work again before the restart, because the new session is what sends the
        // stored change and clears the flag.
        Line.Mend();
        Game.Restart();
        Game.PlayToTown();

        Assert.False(User.CurrentNormalDeck.OfflineChanged.Value);
        Assert.Equal("0:marmalade 2:mochi", Team);
    }

    [Fact]
    public void The_try_out_takes_the_normal_team_also_from_the_daily_tab()
    {
        Open(Decks);
        // Fletch is removed on the normal tab first, so his absence from the run's deck shows
        // which team was taken.
        Tap("Slot2", "BTN_Remove", "TOG_Daily", "BTN_Test");
        Game.WaitForScene(SceneKeys.Room);

        Assert.Equal(["marmalade", "mochi"], Game.Resolve<AdventureModel>().Deck.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_to_the_boxes_is_open_only_once_they_are_unlocked(bool isUnlocked)
    {
        Open(Decks, api => isUnlocked ? api.UnlockCatBoxes() : Task.CompletedTask);
        Tap("Slot6", "BTN_Shop");

        var town = Game.Resolve<TownUI>();
        Assert.Equal(isUnlocked, town.CatBoxTab.Node.ActiveInHierarchy);
        Assert.Equal(!isUnlocked, Game.Resolve<AlertPopup.Loader>().IsShowing);
    }
}
