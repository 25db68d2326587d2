/*
 * Covers the cat roster and the popups reached from it: sorting and filtering, paging, level
 * upgrades, talents and the try-out. Most tests enter through Open or EnterTown, bring up a cat,
 * tap or hold its buttons, then compare the model with the text and state of the popup. Stock
 * supplies the currencies where a test must not fail for lack of money. Calls counts requests to a
 * path, which shows how upgrades are grouped into calls.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Roster;
using Velmora.Client.Cats.Talents;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Server;

namespace Velmora.Client.Tests.Cats;

public sealed class RosterTests : CatTest
{
    private const string Roster = "BTN_Menu_Inventory";

    /// <summary>
    /// Keeps the order of the panel's cells, so one comparison checks both the filter and the
    /// sorting.
    /// </summary>
    private string[] Shown => [.. Game.WaitFor<CatInventoryPanel>().Cells.Select(cell => cell.Data.Id.Value)];

    [Fact]
    public void The_roster_sorts_stably_with_owned_cats_first_and_filters_by_rarity()
    {
        Open(
            Roster,
            async api =>
            {
                await api.GiveCat("boulder", 5);
                await api.GiveCat("penny", 3);
                await api.GiveCat("saffron", 1);
            }
        );
        // The first six cats are owned, and juniper and ember follow them. BTN_Sorting reorders
        // the owned ones but leaves these two in seventh and eighth place. The range limits the
        // comparison to those eight.
        Assert.Equal(["boulder", "penny", "marmalade", "saffron", "fletch", "mochi", "juniper", "ember"], Shown[..8]);

        Tap("BTN_Sorting");
        Assert.Equal(["marmalade", "penny", "saffron", "boulder", "fletch", "mochi", "juniper", "ember"], Shown[..8]);

        Tap("Rarities/Epic", "Rarities/Rare");
        // Epic is tapped before Rare, and a second tap on Rare further down widens the list from
        // three cats to twelve.
        Assert.Equal(["saffron", "pip", "barnacle"], Shown);

        var popup = Game.OpenCat("pip");
        // Pip stands second in the list, after the owned saffron, yet has no way left. Paging to
        // the right goes on to barnacle.
        Assert.False(popup.BTN_Left.Interactable);
        Game.Tap(popup.BTN_Right);
        Game.WaitUntil(() => popup.TXT_CatName.Text.Contains("Barnacle", StringComparison.Ordinal));
        Game.ClosePopups();

        Tap("Rarities/Rare");
        Assert.Equal(12, Shown.Length);
    }

    [Fact]
    public void Quick_clicks_on_an_arrow_turn_pages_and_never_close_the_cat()
    {
        // Owned and unowned cats have pages of different heights, and the window is centred: it moves up and down.
        Open(Roster);
        // The popup is opened directly with an owned, an unowned and another owned cat, so that
        // turning pages changes its height.
        Game.Resolve<CatInfoPopup.Loader>().Show(new([Cat("marmalade"), Cat("ember"), Cat("mochi")], 0, false));
        var popup = Game.WaitFor<CatInfoPopup>();
        Game.Tap(popup.BTN_Right);
        // The point is measured once and reused, like a mouse that stays put while the window
        // moves under it.
        var arrow = Gestures.ScreenPointOf(popup.BTN_Right.Node);
        var names = new HashSet<string>();

        for (var click = 0; click < 8; click++)
        {
            Game.Advance(0.2f);
            // The arrow must still lie under the point before the click. Otherwise the click would
            // land on something else and might close the popup.
            Assert.Equal(popup.BTN_Right.Node, UiSystem.Current.ClickTargetAt(arrow));
            Game.Tap(arrow);
            names.Add(popup.TXT_CatName.Text);
        }
        Game.Advance(2);

        Assert.Equal((1, true), (OpenPopups, popup.IsShowing.Value));
        Assert.Equal(["Sir Marmalade", "Ember", "Mochi"], names);
    }

    [Fact]
    public void A_tap_buys_one_level_and_a_hold_sends_its_levels_in_one_call()
    {
        Open(Roster, Stock);
        var popup = Game.OpenCat("marmalade");
        Tap("BTN_Upgrade");
        // A tap raises the level from 1 to 2 and is sent at once, as the first call.
        Assert.Equal((2, 1), (Cat("marmalade").Level.Value, Calls("/cat/upgrade")));
        Assert.False(Cat("marmalade").IsNew.Value);

        Game.Press(Gestures.ScreenPointOf(popup.BTN_Upgrade.Node));
        Game.Advance(1.1f);
        // During the hold the level climbs from 2 to 5 in the model while the count of calls stays
        // at 1. The release then sends the three levels as one call.
        Assert.Equal((5, 1), (Cat("marmalade").Level.Value, Calls("/cat/upgrade")));
        Game.Release();
        Game.Advance(1);

        Assert.Equal((5, 2), (Cat("marmalade").Level.Value, Calls("/cat/upgrade")));
        Assert.Equal("18", popup.TXT_BattlePower.Text);

        // The hold ends by itself at the level that needs the hall.
        Game.Press(Gestures.ScreenPointOf(popup.BTN_Upgrade.Node));
        Game.Advance(2);
        // The third call is counted without a release, so reaching the limit at level 6 sends the
        // batch by itself.
        Assert.Equal((6, 3), (Cat("marmalade").Level.Value, Calls("/cat/upgrade")));
        Assert.True(popup.OBJ_UnlockCondition.ActiveSelf);
        Assert.False(popup.BTN_Upgrade.Interactable);
    }

    [Fact]
    public void A_talent_is_unlocked_and_raised_and_the_power_follows_also_after_a_level_up()
    {
        Open(
            Roster,
            async api =>
            {
                await Stock(api);
                await api.SetLevel("marmalade", 4);
            }
        );
        var popup = Game.OpenCat("marmalade");
        // The upgrade takes the cat from level 4 to 5 first. Talent2 is tapped twice because it
        // leads to the unlock popup while locked and to the upgrade popup afterwards.
        Tap("BTN_Upgrade", "Talent2", "BTN_Unlock", "Talent2");
        Game.Tap(Game.WaitFor<CatTalentUpgradePopup>().BTN_Upgrade);
        Game.Advance(1);

        Assert.Equal(1, Cat("marmalade").GetOrCreateTalent("vigor").Level.Value);
        Assert.Equal(15, Held("coin_marmalade"));
        // At level 5 without this talent the hold test reads "18", so the talent adds 0.3.
        Assert.Equal("18.3", popup.TXT_BattlePower.Text);
    }

    [Fact]
    public void A_level_that_fails_its_chance_is_paid_for_and_the_top_level_has_no_button()
    {
        Game.EnterTown(
            Player.Late,
            async api =>
            {
                // Level 26 lies beyond levels that need a higher hall, so the hall is raised
                // before the cat.
                await api.Call(Endpoints.CheatBuilding, new() { BuildingId = "hall", Level = 5 });
                await api.Give(RewardType.Item, 1e6, "fish_treat");
            }
        );
        Tap(Roster);
        var (popup, cat) = (Game.OpenCat("marmalade"), Cat("marmalade"));
        var gold = 0.0;
        // With a 75% chance a success is likely, so the step is repeated until the failure effect
        // shows. Forty successes in a row have a chance of about 1 in 100,000.
        for (var tries = 0; tries < 40 && !popup.VFX_LevelUpFail.ActiveSelf; tries++)
        {
            // A success would leave the cat at 27, so each try starts again from 26.
            Game.Run(Game.Resolve<NetworkLogic>().CheatLevel("marmalade", 26));
            Assert.EndsWith("(75%)", popup.TXT_UpgradeButton.Text);
            // Read anew before each try, so that the comparison after the loop concerns the failed
            // attempt alone.
            gold = User.SoftCurrency.Value;
            Tap("BTN_Upgrade");
        }
        Assert.Equal(26, cat.Level.Value);
        Assert.True(User.SoftCurrency.Value < gold);

        Game.Run(Game.Resolve<NetworkLogic>().CheatLevel("marmalade", 29));
        Tap("BTN_Upgrade");
        Assert.Equal("170", popup.TXT_BattlePower.Text);
        // At the top the button is gone from view and no unlock condition takes its place.
        Assert.False(popup.BTN_Upgrade.Node.ActiveInHierarchy || popup.OBJ_UnlockCondition.ActiveInHierarchy);
    }

    [Fact]
    public void A_talent_raised_to_its_top_asks_for_nothing_more()
    {
        Game.EnterTown(Player.Late);
        Tap(Roster);
        Game.OpenCat("marmalade");
        Tap("Talent1");
        var popup = Game.WaitFor<CatTalentUpgradePopup>();
        for (var level = 0; level < 5; level++)
        {
            Game.Tap(popup.BTN_Upgrade);
            Game.Advance(0.3f);
        }

        Assert.Equal(("-", "-"), (popup.TXT_Level_next.Text, popup.TXT_ProdAfterLevelUp.Text));
        Assert.True(popup.TXT_MaxLevel.Node.ActiveInHierarchy);
        Assert.False(popup.BTN_Upgrade.Interactable || popup.UI_PossessionItem.Node.ActiveSelf);
    }

    [Fact]
    public void With_no_unlock_step_left_a_locked_talent_has_no_price_and_cannot_be_unlocked()
    {
        Open(Roster, Stock);
        // A count of 99 set in the model is past the last unlock step, so there is no next price
        // to show.
        Cat("marmalade").UnlockCount.Value = 99;
        Game.OpenCat("marmalade");
        Tap("Talent2");

        var popup = Game.WaitFor<CatTalentUnlockPopup>();
        Assert.False(popup.UI_PossessionItem.Node.ActiveSelf);
        Assert.False(popup.BTN_Unlock.Interactable);
        Assert.Equal("-", popup.TXT_NeedLevel.Text);
    }

    [Fact]
    public void A_cat_that_is_only_being_looked_at_cannot_be_changed()
    {
        Open(Roster, Stock);
        // The stock is there so that only Immutable can be what disables the buttons. The talent
        // popup opened from this one must take the restriction over.
        Game.Resolve<CatInfoPopup.Loader>().Show(new([Cat("marmalade")], 0, Immutable: true));
        Assert.False(Game.WaitFor<CatInfoPopup>().BTN_Upgrade.Interactable);

        Tap("Talent1");
        Assert.False(Game.WaitFor<CatTalentUpgradePopup>().BTN_Upgrade.Interactable);
    }

    [Fact]
    public void A_leader_that_is_not_owned_can_be_tried_out()
    {
        Open(Roster);
        Game.Tap(Game.OpenCat("ember").BTN_Test);
        Game.WaitForScene(SceneKeys.Room);

        // The run takes ember alone and leaves the player's own team out.
        Assert.Equal(["ember"], Game.Resolve<AdventureModel>().Deck.Keys);
    }

    /// <summary>
    /// The talent test counts what is left of the 20 marmalade coins, so this amount can't change
    /// without its expected 15.
    /// </summary>
    private static async Task Stock(ApiClient api)
    {
        await api.Give(RewardType.SoftCurrency, 9000);
        await api.Give(RewardType.Item, 500, "fish_treat");
        await api.Give(RewardType.Item, 20, "crystal_sun");
        await api.Give(RewardType.Item, 20, "coin_marmalade");
    }
}
