/*
 * Checks the town's buildings: upgrading by tap and by hold, collecting, paging through the popup,
 * idle income and what survives a restart. EnterWith sets the gold and the building levels, after
 * which the tests tap, move the clock and compare the model with worked sums. In these sums the
 * market earns 25 gold a minute, and the hall pays 5 a minute per level by itself. Hold performs
 * the timed press that the upgrade tests share.
 */
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Widgets;
using Velmora.Client.Town;
using Velmora.Client.Town.Buildings;
using Velmora.Client.Town.Idle;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;

namespace Velmora.Client.Tests.Town;

public sealed class BuildingTests : TownTest
{
    private bool IsShowRunning => Game.Resolve<TownManager>().IsUpgrading.Value;

    [Fact]
    public void What_is_built_and_collected_is_there_after_a_restart()
    {
        EnterWith(gold: 300, ("hall", 1));
        Game.TapBuilding("market");
        Game.Tap("BTN_Upgrade");
        // Waits for the show to begin before waiting for its end; the second wait alone could pass
        // before the show had started.
        Game.WaitUntil(() => IsShowRunning);
        Game.WaitUntil(() => !IsShowRunning);
        // Building the market takes all 300 gold, and its popup stays open.
        Assert.Equal((0, 1), (User.SoftCurrency.Value, OpenPopups));
        Game.ClosePopups();

        Game.Clock.Advance(TimeSpan.FromMinutes(4));
        Game.Advance(1.1f);
        Game.TapBuilding("market");
        Game.WaitUntil(() => User.Buildings["market"].ProductionStack.Value == 0);
        // Four minutes give 4 * 25 from the market, collected by the tap on it, and 4 * 5 from the
        // hall.
        Assert.Equal(4 * 25 + 4 * 5, User.SoftCurrency.Value);

        Game.Restart();
        Game.PlayToTown();
        // The restart moves no clock, so the same sum shows that nothing was lost or paid twice.
        Assert.Equal(4 * 25 + 4 * 5, User.SoftCurrency.Value);
        Assert.StartsWith("Market_1", Placed("market").BuildingGraphic!.Name);
    }

    /// <summary>
    /// From level 1, a hold of 1.1 seconds reaches level 4 when gold is plentiful. With 1,200 gold
    /// even 2 seconds buy just one level, and 0.3 seconds count as a single tap.
    /// </summary>
    [Theory]
    [InlineData(100_000, 1.1f, 4)]
    [InlineData(1_200, 2, 2)]
    [InlineData(100_000, 0.3f, 2)]
    public void A_press_of_any_length_is_one_call(double gold, float seconds, int level)
    {
        EnterWith(gold, ("hall", 5), ("market", 1));
        Hold("market", seconds);

        Assert.Equal(level >= 3, IsShowRunning);
        // Even the three levels gained by the long hold travel in one request.
        Assert.Single(Line.Requests, "POST /building/upgrade");
        Assert.Equal(level, User.Buildings["market"].Level.Value);
    }

    [Fact]
    public void A_hold_that_the_server_never_hears_of_is_undone()
    {
        EnterWith(gold: 100_000, ("hall", 5), ("market", 1));
        // The request is lost on the way, so both the level and the gold have to return to their
        // values from before the hold.
        Line.Break("/building/upgrade");
        Game.Log.AllowError("/building/upgrade");
        Hold("market", 1.1f);

        Game.WaitFor<AlertPopup>();
        Assert.Equal((1, 100_000d), (User.Buildings["market"].Level.Value, User.SoftCurrency.Value));
    }

    [Fact]
    public void The_popup_pages_through_the_buildings_and_stops_at_the_last()
    {
        EnterWith(gold: 0, ("mine", 4));
        Game.TapBuilding("fishery");
        var popup = Game.WaitFor<BuildingInfoPopup>();
        Assert.False(popup.BTN_Upgrade.Interactable);

        Game.Tap(popup.BTN_Right);
        Game.WaitUntil(() => popup.TXT_BuildingName.Text == "Glimmer Mine");

        Assert.Equal("Max", popup.TXT_Level_next.Text);
        // The mine is the last page and fully upgraded, so the right arrow is disabled and the
        // upgrade button is hidden altogether.
        Assert.False(popup.BTN_Right.Interactable || popup.BTN_Upgrade.Node.ActiveSelf);
    }

    [Fact]
    public void Quick_clicks_on_an_arrow_turn_pages_and_never_close_the_popup()
    {
        EnterWith(gold: 0, ("hall", 1));
        Game.TapBuilding("hall");
        var popup = Game.WaitFor<BuildingInfoPopup>();
        Game.Tap(popup.BTN_Right);
        var arrow = Gestures.ScreenPointOf(popup.BTN_Right.Node);
        for (var click = 0; click < 8; click++)
        {
            Game.Advance(0.2f);
            // The arrow must remain what a click hits, even while a page turns or after the last
            // page is reached. Otherwise the click would go to whatever lies behind it.
            Assert.Equal(popup.BTN_Right.Node, UiSystem.Current.ClickTargetAt(arrow));
            Game.Tap(arrow);
        }
        Game.Advance(2);

        Assert.Equal((1, "Glimmer Mine"), (OpenPopups, popup.TXT_BuildingName.Text));
    }

    [Fact]
    public void The_list_collects_too()
    {
        EnterWith(gold: 0, ("market", 1));
        Game.Clock.Advance(TimeSpan.FromMinutes(2));
        Game.Tap("BTN_Bottom_TownCollect");
        Game.Tap("BTN_Collect");

        // There is no hall in this town, so the two minutes bring the market's gold alone.
        Game.WaitUntil(() => User.SoftCurrency.Value == 2 * 25);
    }

    [Fact]
    public void The_idle_reward_is_shown_once()
    {
        EnterWith(gold: 0, ("hall", 1));
        Game.Restart(() => Game.Clock.Advance(TimeSpan.FromMinutes(10)));
        Game.PlayToTown(closesPopups: false);
        Game.Tap(Game.WaitFor<IdleRewardPopup>().BTN_Confirm);
        Game.ClosePopups();

        // Opens and closes another popup to show that the idle reward does not come back
        // afterwards. Ten minutes at 5 gold were paid once.
        Game.Tap("BTN_Menu_Shop");
        Game.PressKey(Key.Escape);
        Game.Advance(1);

        Assert.Equal((0, 10 * 5d), (OpenPopups, User.SoftCurrency.Value));
    }

    /// <summary>
    /// A hall of level 2 pays 10 a minute, so the two minutes watched give 20. With no time away
    /// there is no popup and the gold stays at 20. With ten minutes away the popup says 10 minutes,
    /// not 12, and the gold is 20 + 100 = 120.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(10, "10m 0s")]
    public void What_the_town_paid_while_watched_is_not_announced_again_at_the_next_start(int minutesAway, string? away)
    {
        EnterWith(gold: 0, ("hall", 2));
        Game.Advance(2 * 60 + 5);
        Assert.Equal(2 * 10, User.SoftCurrency.Value);

        Game.Restart(() => Game.Clock.Advance(TimeSpan.FromMinutes(minutesAway)));
        Game.PlayToTown(closesPopups: false);
        Game.Advance(1);

        // Asks the loader and does not wait for the popup, because in the first case none may
        // appear.
        var popup = Game.Resolve<IdleRewardPopup.Loader>();
        Assert.Equal(away, popup.IsShowing ? popup.Get()!.TXT_Timer.Text : null);
        Assert.Equal(2 * 10 + minutesAway * 10, User.SoftCurrency.Value);
    }

    [Fact]
    public void A_tap_on_the_idle_timer_tells_how_long_the_town_works_alone()
    {
        EnterWith(gold: 0, ("market", 1));
        Game.Clock.Advance(TimeSpan.FromMinutes(2));
        Game.Tap("BTN_Bottom_TownCollect");
        Game.Tap(Game.WaitFor<IdleRewardUI>());

        var bubble = Game.WaitFor<TooltipBubble>();
        // The two minutes that have passed do not matter: the bubble names the limit of eight
        // hours.
        Assert.Contains("8h 0m", bubble.desc.Text);
    }

    [Fact]
    public void A_building_whose_town_has_gone_makes_no_picture()
    {
        EnterWith(gold: 0, ("market", 1));
        var market = Placed("market");

        // As when the town is left again before its buildings' templates have arrived.
        market.buildingLevelAnchor.Destroy();
        Game.Advance(0.1f);

        // There is nothing to assert: the test passes when the update ends without an exception
        // although its anchor has been destroyed.
        Game.Run(market.UpdateBuildingGraphics());
    }

    /// <summary>
    /// Throws unless exactly one building in the scene has this id.
    /// </summary>
    private static TownBuilding Placed(string id) =>
        Scene.FindComponents<TownBuilding>().Single(each => each.buildingId == id);

    /// <summary>
    /// Opens the building's popup and lets it settle before pressing, so that only the given
    /// seconds count as the hold. The half second after the release leaves time for the request and
    /// its answer.
    /// </summary>
    private void Hold(string buildingId, float seconds)
    {
        Game.TapBuilding(buildingId);
        var button = Game.WaitFor("BTN_Upgrade");
        Game.Advance(0.5f);
        Game.Press(Gestures.ScreenPointOf(button));
        Game.Advance(seconds);
        Game.Release();
        Game.Advance(0.5f);
    }
}
