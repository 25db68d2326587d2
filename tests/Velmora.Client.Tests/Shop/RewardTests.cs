/*
 * Exercises PurchaseLogic and RewardLogic, partly through their methods and partly through the
 * popups they open. Purchase yields null when it refuses, and PurchaseAndShowAsync yields false.
 * Several tests start a second purchase before the first is answered or shown, then count requests
 * to prove that only one was sent. Tasks make progress only while Game runs, so a test decides
 * exactly how far one has come before the next begins.
 */
using R3;
using Velmora.Client.Shell.Ui.Possessions;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shop;

public sealed class RewardTests : TownPlayerTest
{
    private PurchaseLogic Purchases => Game.Resolve<PurchaseLogic>();

    [Fact]
    public void A_bought_box_is_paid_once_and_shows_its_chest_then_its_cat_then_its_list()
    {
        var completed = 0;
        // Counts completions, so the test can see that the event fires once and only after the
        // whole show. The subscription ends with the test.
        using var _ = Purchases.WhenPurchaseComplete.Subscribe(_ => completed++);
        Purchases.PurchaseAndShow("Catbox_Tutorial");

        var chest = Settled<ChestPopup>();
        // Three inputs in a row on one chest: extra presses must neither skip the cat that follows
        // nor pay the box again.
        Game.PressKey(Key.Escape);
        Game.Tap(chest.BTN_Confirm);
        Game.Tap(chest.BTN_Chest);
        Game.WaitFor<CatRecruitPopup>();
        Game.PressKey(Key.Escape);
        var card = Game.WaitFor<CatRecruitItem>();
        Game.Advance(1);
        Assert.Equal(("Pip", true), (card.TXT_Name.Text, card.OBJ_NewCat.ActiveSelf));

        Game.PressKey(Key.Escape);
        // The purchase is not complete while the reward list still waits for its confirmation.
        Assert.Equal(0, completed);
        TakeRewards();
        Game.Advance(2);
        Assert.False(IsOpen<ChestPopup>() || IsOpen<CatRecruitPopup>() || IsOpen<RewardPopup>());
        Assert.Equal((1, 1), (completed, Calls("/purchase/purchase")));
    }

    [Fact]
    public void A_duplicate_turns_into_coins_and_a_cat_that_only_the_pass_would_give_gets_no_card()
    {
        // Two cats go in, but only fletch may get a card: willow's line is tagged as something the
        // pass could give, not as something received.
        var withheld = Prizes.Line(RewardType.Cat, "willow");
        withheld.Tag = RewardTag.SuperPassPossible;
        // The task is dropped because this test ends before the reward list is confirmed.
        _ = Show("Box_Small", skipChest: true, withheld, Prizes.Duplicate("fletch"));

        Game.WaitFor<CatRecruitItem>();
        // The card is read twice. Half a second in, it still shows the cat, without the mark for a
        // new one; a second and a half later, it has turned into 15 coins.
        Game.Advance(0.5f);
        var card = Assert.Single(Game.WaitFor<CatRecruitPopup>().GetComponentsInChildren<CatRecruitItem>());
        Assert.Equal(("Fletch", false), (card.TXT_Name.Text, card.OBJ_NewCat.ActiveSelf));
        Game.Advance(1.5f);
        Assert.Equal(("Fletch Coin", "15"), (card.TXT_Name.Text, card.UI_PossessionItem.amountText.Text));
        Assert.False(IsOpen<ChestPopup>());
    }

    [Fact]
    public void An_empty_package_shows_nothing_and_an_unknown_chest_still_shows_its_rewards()
    {
        // With no lines to show, the task is already complete on return, without any game time.
        Assert.True(Show("nothing", skipChest: false).IsCompletedSuccessfully);

        var box = Game.Resolve<SheetContainer>().Rewards.Get("Box_Small");
        // Points the row at a chest that is expected not to exist. The row's property is set by
        // reflection, and the rewards must still be shown without the chest.
        typeof(RewardSheet.Row).GetProperty(nameof(box.Chest))!.SetValue(box, "Chests/Lost");
        var gold = (double amount) => Prizes.Line(RewardType.SoftCurrency, null, amount);
        var shown = Show(box.Id, skipChest: false, gold(100), gold(50));

        // Two lines of the same currency become one cell: 100 + 50 = 150.
        var cell = Assert.Single(Settled<RewardPopup>().GetComponentsInChildren<PossessionItem>());
        Assert.Equal("150", cell.amountText.Text);
        TakeRewards();
        Game.Run(shown);
    }

    [Fact]
    public void A_player_who_is_short_buys_nothing()
    {
        SetGems(0);

        // Being short gives null and opens the gem shop, and the request is never sent.
        Assert.Null(Game.Run(Purchases.Purchase("Shop_SC_1")));
        Game.WaitFor<HCShopPopup>();
        Assert.Equal(0, Calls("/purchase/purchase"));
    }

    [Fact]
    public void A_daily_offer_sells_out_and_returns_with_the_clock()
    {
        Assert.NotNull(Game.Run(Purchases.Purchase("Shop_HC_1")));
        Assert.False(Purchases.IsPossiblePurchase("Shop_HC_1"));

        Game.Clock.Advance(TimeSpan.FromHours(25));
        Assert.True(Purchases.IsPossiblePurchase("Shop_HC_1"));
        // An unknown id is answered with false and does not throw.
        Assert.False(Purchases.IsPossiblePurchase("nothing"));
    }

    [Theory]
    [InlineData("Shop_HC_1")] // the free daily offer, which the first purchase sells out
    [InlineData("Shop_SC_1")] // paid with the gems that the first purchase spends
    public void A_purchase_started_before_the_last_one_is_answered_asks_for_nothing_that_the_last_used_up(string offer)
    {
        SetGems(50);

        // Both purchases start before either is answered, so the second cannot rely on having
        // passed its checks at the start. For the paid offer, 50 gems cover exactly one purchase;
        // the free one is stopped by its daily limit.
        var (first, second) = (Purchases.Purchase(offer), Purchases.Purchase(offer));
        Assert.NotNull(Game.Run(first));
        Assert.Null(Game.Run(second));
        Assert.Equal(1, Calls("/purchase/purchase"));
    }

    [Fact]
    public void A_package_that_never_restocks_is_bought_once_however_fast_the_taps()
    {
        // Far more gems than two packages cost, so a refusal can come only from the purchase
        // limit.
        SetGems(1000);

        var (first, second) = (Purchases.Purchase("Package_Starter"), Purchases.Purchase("Package_Starter"));
        Assert.NotNull(Game.Run(first));
        Assert.Null(Game.Run(second));

        // Answered, and not yet hidden from the list.
        Game.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(Game.Run(Purchases.Purchase("Package_Starter")));
        Assert.Equal(1, Calls("/purchase/purchase"));
    }

    [Fact]
    public void No_purchase_starts_until_the_last_ones_rewards_have_been_shown()
    {
        // Enough for two purchases at 50 gems. The second attempt therefore fails because the
        // first is still being shown and not for lack of gems, and the last one brings the balance
        // to 0.
        SetGems(100);
        var shown = Purchases.PurchaseAndShowAsync("Shop_SC_1");
        Assert.False(Game.Run(Purchases.PurchaseAndShowAsync("Shop_SC_1")));

        Game.WaitFor<RewardPopup>();
        // The answer has arrived, yet the open reward list still blocks Purchase as well as
        // PurchaseAndShowAsync.
        Assert.Null(Game.Run(Purchases.Purchase("Shop_SC_1")));
        Assert.Equal(1, Calls("/purchase/purchase"));
        TakeRewards();
        Assert.True(Game.Run(shown));
        Assert.NotNull(Game.Run(Purchases.Purchase("Shop_SC_1")));
        Assert.Equal(0, Gems);
    }

    /// <summary>
    /// Starts the show without waiting for it. The caller has to advance the game, and run the
    /// returned task if its end matters.
    /// </summary>
    private Task Show(string rewardId, bool skipChest, params List<RewardDto> lines) =>
        Game.Resolve<RewardLogic>().Show(new() { RewardId = rewardId, Items = lines }, skipChest);
}
