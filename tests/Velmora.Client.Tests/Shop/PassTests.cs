/*
 * Checks the super pass from the player's side: buying it, its daily and mission rewards, the
 * wording of a day's badge and the change of season. The tests tap through the real popups and
 * compare gems and indicator dots before and after. Starting balances are chosen to fit the
 * prices, so a changed price or reward in the game's data shows up as a different remainder.
 */
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Offers;
using Velmora.Client.Shop.Pass;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Text;
using Velmora.Client.Town.Bars;
using Velmora.Core.Data;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shop;

public sealed class PassTests : TownPlayerTest
{
    [Fact]
    public void Only_the_pass_itself_is_confirmed_as_bought_and_each_day_pays_once()
    {
        // 580 gems are too few for the pass, so the first tap on Buy leads to the gem shop. The
        // item bought there lifts the balance just far enough that 10 gems are left after the
        // second tap.
        SetGems(580);
        Game.Tap("BTN_SuperPass");
        var pass = Settled<SuperPassPopup>();
        var day = pass.UI_Daily.GRP_Daily.Cells.First();
        Game.Tap(day.BTN_SuperPass);
        var offer = Settled<SuperPassBuyPopup>();
        Game.Tap(offer.BTN_Buy);
        Game.Tap(Settled<HCShopPopup>().GetComponentInChildren<ShopGemItem>()!);
        TakeRewards();
        // Gems bought on the way to the pass bring no confirmation alert; the pass itself does,
        // and that alert is closed below.
        Assert.False(IsOpen<AlertPopup>());

        Game.WaitFor<HCShopPopup>().Close();
        Game.Tap(offer.BTN_Buy);
        TakeRewards();
        Settled<AlertPopup>().Close();
        Game.WaitUntil(() => !IsOpen<SuperPassBuyPopup>());
        Assert.Equal((10, true), (Gems, pass.OBJ_DailyIndicator.ActiveSelf));

        // The cells are copied to a list first, so a claim that changes the panel cannot disturb
        // the loop. All the days together pay 400 gems: 10 + 400 = 410.
        foreach (var due in pass.UI_Daily.GRP_Daily.Cells.ToList())
        {
            Game.BringIntoView(due.Node);
            Game.Tap(due.BTN_Claim);
            TakeRewards();
            Assert.False(due.BTN_Claim.Interactable);
        }
        Assert.Equal((410, false), (Gems, pass.OBJ_DailyIndicator.ActiveSelf));
    }

    [Fact]
    public void A_skipped_mission_pays_once_on_each_track_and_its_tab_is_remembered()
    {
        SetGems(630);
        Game.Tap("BTN_Menu_Missions");
        var pass = Settled<SuperPassPopup>();
        var mission = pass.UI_Mission.GRP_Mission.Cells.First();
        Assert.False(mission.UI_Item.BTN_Claim.Interactable || pass.OBJ_MissionIndicator.ActiveSelf);
        Game.Tap(pass.UI_Mission.BTN_SuperPassSkip);
        Game.Tap(Settled<PurchaseToProceedPopup>().BTN_Purchase);
        Game.WaitUntil(() => pass.OBJ_MissionIndicator.ActiveSelf);

        Claim(mission.UI_Item);
        // With the free track claimed, the dot goes out, because the premium button is not even
        // shown before the pass is owned. Buying the pass directly through Network then opens the
        // second claim.
        Assert.False(mission.UI_PremiumItem.BTN_Claim.Node.ActiveSelf || pass.OBJ_MissionIndicator.ActiveSelf);
        Game.Run(Network.Purchase("Pass_2026"));
        Claim(mission.UI_PremiumItem);
        Assert.Equal((50, false), (Gems, pass.OBJ_MissionIndicator.ActiveSelf));

        // The popup was first opened by the missions button. Opening it by the pass button instead
        // shows that the tab comes from memory and not from the button used.
        pass.Close();
        Game.Tap("BTN_SuperPass");
        Assert.True(Settled<SuperPassPopup>().UI_Mission.Node.ActiveSelf && pass.TOG_Mission.IsOn);
    }

    [Fact]
    public void A_days_badge_puts_its_words_on_the_side_of_the_number_where_the_language_has_them()
    {
        Game.Tap("BTN_SuperPass");
        var day = Settled<SuperPassPopup>().UI_Daily.GRP_Daily.Cells.First();
        var caption = day.GetComponentInChildren<NumberCaption>()!;
        // Reads a hidden caption as empty text, so one comparison covers both the words and their
        // side. It reads afresh at every call, which lets it serve before and after the language
        // changes.
        var read = () =>
            (
                caption.before.Node.ActiveSelf ? caption.before.Text : "",
                day.TXT_Number.Text,
                caption.after.Node.ActiveSelf ? caption.after.Text : ""
            );
        Assert.Equal(("Day", "1", ""), read());

        // The popup stays open and no game time passes before the next read, so the badge must
        // change at once.
        Game.Resolve<LocaleManager>().Change(LocaleCode.KO);
        Assert.Equal(("", "1", "일차"), read());
    }

    [Fact]
    public void A_season_that_begins_during_play_takes_over()
    {
        Game.Clock.Advance(TimeSpan.FromDays(365));
        // Gives the running client a little over a second to notice the new season before the top
        // bar is read.
        Game.Advance(1.1f);
        Assert.Equal("Season 3", Game.WaitFor<TopMenuUI>().TXT_Season.Text);

        Game.Tap("BTN_Menu_Missions");
        Assert.Equal("Season 3", Settled<SuperPassPopup>().TXT_Season.Text);
    }

    private void Claim(SuperPassMissionInventoryItemPiece piece)
    {
        Game.Tap(piece.BTN_Claim);
        TakeRewards();
        Assert.True(piece.OBJ_Complete.ActiveSelf && !piece.BTN_Claim.Interactable);
    }
}
