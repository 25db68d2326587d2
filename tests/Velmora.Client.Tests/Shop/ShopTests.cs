/*
 * Plays the shop through taps and checks prices, daily limits, refusals and the indicators that
 * announce offers. Most of the work goes through Buy, which scrolls to a button, taps it and
 * clears the popups up to the reward list. Purchases then tells how many requests were sent, so a
 * tap that should do nothing is caught even when the balance looks right. NextDay renews the daily
 * offers.
 */
using Velmora.Client.Progression;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Items;
using Velmora.Client.Shop.Offers;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Town.Bars;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shop;

public sealed class ShopTests : TownPlayerTest
{
    /// <summary>
    /// Counts the purchase requests sent since the test began, free offers and videos included.
    /// </summary>
    private int Purchases => Calls("/purchase/purchase");

    [Fact]
    public void A_daily_package_sells_out_and_returns_while_one_that_never_restocks_leaves_the_list()
    {
        SetGems(1000);
        var shortcut = Game.WaitFor<DailySpecialUI>().Node;
        var shop = Game.OpenShop();
        Buy(shop.CellOf("Package_Starter")!.BTN_Buy!.Node);
        // 1000 - 150 = 850, and the cell itself is gone, which is why CellOf gives null.
        Assert.Equal((850, null), (Gems, shop.CellOf("Package_Starter")));

        var daily = shop.CellOf("Package_Daily")!;
        Buy(daily.BTN_Buy!.Node);
        // Taps the bare screen point, whatever lies there now. The balance stays at 850 - 50 = 800
        // with two requests, so the sold-out cell took no second purchase.
        Game.Tap(Gestures.ScreenPointOf(daily.BTN_Buy.Node));
        Game.Advance(1.1f);
        Assert.Equal((800, 2, true, false), (Gems, Purchases, daily.OBJ_OutOfStock!.ActiveSelf, shortcut.ActiveSelf));

        NextDay();
        Assert.True(shortcut.ActiveSelf);
        Buy(daily.BTN_Buy.Node);
        Assert.Equal(750, Gems);
    }

    [Fact]
    public void The_free_gems_and_the_chest_on_sale_come_once_a_day()
    {
        SetGems(1000);
        var shop = Game.OpenShop();
        var gift = Game.WaitFor("BTN_SHOP_ItemGems_SM");
        for (var day = 1; day <= 2; day++)
        {
            // The sale and the full-price chest share one place: the full-price one is absent
            // until the day's sale is bought, and absent again after NextDay.
            Assert.Null(shop.CellOf("RoyalChest_1"));
            Buy(shop.CellOf("RoyalChest_1_Daily")!.BTN_Buy!.Node);
            Assert.NotNull(shop.CellOf("RoyalChest_1"));

            var gems = Gems;
            Buy(gift);
            Game.Tap(gift);
            Game.Advance(0.5f);
            // A day adds two requests, one for the chest and one for the gift, so the second tap
            // on the gift sent nothing.
            Assert.Equal((gems + 30, 2 * day), (Gems, Purchases));
            NextDay();
        }
    }

    [Fact]
    public void A_burst_of_taps_on_the_chest_on_sale_buys_it_once_and_not_the_full_price_one_that_takes_its_place()
    {
        SetGems(880);
        var shop = Game.OpenShop();
        // The point is fixed before the burst. Once the sale chest is sold, later taps land where
        // the full-price chest appears.
        var point = Gestures.ScreenPointOf(Game.BringIntoView(shop.CellOf("RoyalChest_1_Daily")!.BTN_Buy!.Node));
        for (var tap = 0; tap < 5; tap++)
        {
            Game.Tap(point);
            Game.Step();
        }
        TakeAll();
        // 880 - 50 = 830. The player could afford the full-price chest as well, so only the game's
        // own guard stops the burst. A deliberate purchase afterwards still works and costs 150.
        Assert.Equal((830, 1), (Gems, Purchases));

        Buy(shop.CellOf("RoyalChest_1")!.BTN_Buy!.Node);
        Assert.Equal((680, 2), (Gems, Purchases));
    }

    [Fact]
    public void A_leaders_package_needs_that_leader_and_sells_once()
    {
        SetGems(1000);
        var shop = Game.OpenShop();
        var (owned, missing) = (shop.CellOf("Package_Marmalade")!.Node, shop.CellOf("Package_Ember")!.Node);
        // The player has the leader marmalade but not ember. Of the three taps only the first
        // counts: 1000 - 200 = 800 with one request.
        Buy(owned);
        Game.Tap(owned);
        Game.Tap(missing);
        Game.Advance(0.5f);
        Assert.Equal((800, 1), (Gems, Purchases));
    }

    [Fact]
    public void Being_short_opens_that_currencys_shop_and_the_gem_shop_leads_to_the_map()
    {
        SetGems(0);
        // With gold and gems both at zero, one refusal leads to the next: an item opens the gold
        // shop, a coin item there opens the gem shop, and that one leads to the chapters.
        Game.Run(Network.CheatSet(RewardType.SoftCurrency, null, 0));
        Game.Tap("BTN_AddGold");
        Game.Advance(2);
        Game.Tap("BTN_SHOP_ItemGems_HG");
        Game.Tap(Settled<SCShopPopup>().GetComponentInChildren<ShopCoinItem>()!);
        Game.Tap(Settled<HCShopPopup>().BTN_Adventure);
        Game.WaitFor<ChapterPopup>();
        Assert.Equal(0, Purchases);
    }

    [Fact]
    public void The_shops_dot_goes_once_the_chests_have_been_seen_and_returns_with_the_sale()
    {
        SetGems(100);
        var dot = Game.WaitFor<BottomMenuUI>().OBJ_ShopIndicator;
        Assert.True(dot.ActiveSelf);
        var shop = Game.OpenShop();
        Buy(shop.CellOf("RoyalChest_1_Daily")!.BTN_Buy!.Node);
        Assert.False(dot.ActiveSelf);

        Game.Tap(Game.BringIntoView(shop.BTN_Refund.Node));
        Assert.Equal("/refunds", Assert.Single(Game.OpenedUrls).AbsolutePath);
        Game.Tap(shop.BTN_Close);
        NextDay();
        Assert.True(dot.ActiveSelf);
    }

    [Fact]
    public void The_television_gives_three_big_boxes_a_day_and_nothing_for_a_skipped_video()
    {
        Game.TapTelevision();
        var box = Settled<AdBoxPopup>().GetComponentInChildren<CatBoxAdButton>()!;
        Assert.False(User.HasDailyAd.Value);
        Game.Tap(box);
        Game.Tap("BTN_Skip");
        Game.Advance(1);
        // Skipping the video sends no purchase at all, so it uses up none of the day's three.
        Assert.Equal(0, Purchases);

        // Videos 0 to 2 show the sale mark and count as Town_ad_Daily. The fourth still pays, but
        // without the mark and as the ordinary Town_ad.
        for (var video = 0; video < 4; video++)
        {
            Assert.Equal(video < 3, box.OBJ_SaleNotification!.ActiveSelf);
            Game.Tap(box);
            TakeAll();
        }
        Assert.Equal((3, 1), (CountOf("Town_ad_Daily"), CountOf("Town_ad")));
    }

    [Fact]
    public void Stamina_is_sold_for_gems_and_for_a_video()
    {
        SetGems(30);
        var stamina = User.Stamina.Value;
        Game.Tap("BTN_AddStamina");
        Game.Tap(Settled<ItemShopPopup>().BTN_Purchase);
        TakeAll();
        Game.Tap("BTN_AddStamina");
        Game.Tap(Settled<ItemShopPopup>().BTN_ConfirmAD);
        TakeAll();
        // The 30 gems cover the paid purchase exactly, and the 45 stamina is the sum of both ways.
        Assert.Equal((0, stamina + 45, false), (Gems, User.Stamina.Value, IsOpen<ItemShopPopup>()));
    }

    private int CountOf(string product) => User.ShopPurchases.GetOrCreate(product).PurchaseCount.Value;

    /// <summary>
    /// Moves the clock far enough for daily offers to return, then runs the game for just over a
    /// second so that open cells and dots can follow.
    /// </summary>
    private void NextDay()
    {
        Game.Clock.Advance(TimeSpan.FromHours(21));
        Game.Advance(1.1f);
    }

    /// <summary>
    /// Only for a purchase that should succeed: TakeAll ends by waiting for a reward list. A tap
    /// that should be refused needs Game.Tap.
    /// </summary>
    private void Buy(Node button)
    {
        Game.Tap(Game.BringIntoView(button));
        TakeAll();
    }

    /// <summary>Goes through whatever chest and cat cards come before the list of rewards.</summary>
    private void TakeAll()
    {
        // Gives up after 30 game seconds, as one second passes in each round. The cat popup is
        // asked about first, so it gets the input when a chest popup is open as well.
        for (var second = 0; second < 30 && !IsOpen<RewardPopup>(); second++)
        {
            if (IsOpen<CatRecruitPopup>())
                Game.PressKey(Key.Escape);
            else if (IsOpen<ChestPopup>())
                Game.Tap(Gestures.ScreenPointOf(Game.WaitFor<ChestPopup>().BTN_Confirm.Node));
            Game.Advance(1);
        }
        TakeRewards();
        Game.Advance(1);
    }
}
