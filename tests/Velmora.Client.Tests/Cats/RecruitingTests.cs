/*
 * Checks the ways to gain cats and their coins: buying a box, recruiting from the catalogue,
 * trading coins for shards and using random coins. Each test gives the player a known stock, taps
 * through the screens and compares the balances that Held and CatCoins read from the model. The
 * amounts given are part of the expected results, so changing one means recalculating the
 * assertions after it.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Catalog;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing;

namespace Velmora.Client.Tests.Cats;

public sealed class RecruitingTests : CatTest
{
    /// <summary>
    /// Adds up the talent coins of the cats in the model, since a test can't know which cat's coins
    /// a random draw will bring.
    /// </summary>
    private double CatCoins => User.Cats.Values.Sum(cat => Held(cat.TalentUpgradeCoin.Id));

    [Fact]
    public void A_box_is_on_sale_twice_a_day_and_a_duplicate_turns_into_coins()
    {
        Game.EnterTown(Player.Late);
        Tap("BTN_Menu_CatBox");
        var box = Game.WaitFor<CatBoxTabUI>().UI_Catbox_Small;
        var (gems, coins) = (User.HardCurrency.Value, CatCoins);

        // The counter is read before each purchase, so it shows "2/2" for the first box and "1/2"
        // for the second.
        foreach (var left in new[] { "2/2", "1/2" })
        {
            Assert.Equal(("50", "120"), (box.TXT_Cost.Text, box.TXT_OriginalCost!.Text));
            Assert.EndsWith(left, box.TXT_DailyLimit!.Text, StringComparison.Ordinal);
            Game.Tap(box);
            Game.WaitFor<ChestPopup>();
            Game.ClosePopups();
        }

        // Two boxes at the sale price of 50 make 100. After them the price is back at 120 and the
        // crossed price is hidden.
        Assert.Equal(gems - 100, User.HardCurrency.Value);
        Assert.True(CatCoins > coins);
        Assert.Equal("120", box.TXT_Cost.Text);
        Assert.False(box.OBJ_Original!.ActiveSelf);
    }

    [Fact]
    public void A_cat_recruited_from_the_catalogue_leaves_it()
    {
        Open("BTN_Menu_Inventory", api => api.Give(RewardType.Item, 310, "crystal_shard"));
        Tap("BTN_Catalog");
        var catalog = Game.WaitFor<CatCatalogPanel>();
        Game.Tap(catalog.Cells.Single(cell => cell.Data == Cat("ember")));
        Tap("BTN_Recruit");
        Game.WaitFor<CatRecruitPopup>();

        // Of the 310 shards 10 are left, so ember costs 300.
        Assert.Equal((1, 10), (Cat("ember").Level.Value, Held("crystal_shard")));
        Assert.DoesNotContain(catalog.Cells, cell => cell.Data.IsOwnedValue);
    }

    [Fact]
    public void A_cat_that_joins_by_another_way_while_its_offer_shows_cannot_be_bought_again()
    {
        Open("BTN_Menu_Inventory", api => api.Give(RewardType.Item, 310, "crystal_shard"));
        Tap("BTN_Catalog");
        Game.Tap(Game.WaitFor<CatCatalogPanel>().Cells.Single(cell => cell.Data == Cat("ember")));
        var offer = Game.WaitFor<CatInfoPopup>();
        Assert.True(offer.BTN_Recruit.Interactable);

        // The level is set straight in the model, past the offer, so the open popup has to follow
        // the model to disable its button.
        Cat("ember").Level.Value = 1;
        Assert.False(offer.BTN_Recruit.Interactable);
    }

    [Fact]
    public void Coins_are_traded_both_ways_but_never_for_more_than_is_held()
    {
        Open("BTN_Menu_Inventory", api => api.Give(RewardType.Item, 4, "coin_mochi"));
        Tap("BTN_CatCoin");
        var mochi = Game.WaitFor<CatCoinPanel>().Cells.First();
        Game.Tap(mochi);
        Tap("BTN_Dismantle", "BTN_Plus", "BTN_Plus", "BTN_Plus", "BTN_Dismantle", "BTN_Confirm");
        // Three of the four coins became three shards, one for one.
        Assert.Equal((1, 3), (Held("coin_mochi"), Held("crystal_shard")));

        Game.Tap(mochi);
        Tap("BTN_GetMore", "BTN_Plus", "BTN_Plus");
        var trade = Game.WaitFor<CatCoinExchangePopup>();
        // A coin costs two shards. Two coins would need four, and only three are held, so neither
        // buying nor adding is possible.
        Assert.False(trade.BTN_Exchange.Interactable || trade.BTN_Plus.Interactable);

        // One step down leaves a single coin for two shards: 1 + 1 coins and 3 - 2 shards.
        Tap("BTN_Minus", "BTN_Exchange", "BTN_Confirm");
        Assert.Equal((2, 1), (Held("coin_mochi"), Held("crystal_shard")));
        // The cell was fetched before both trades, so its text must have been updated in place.
        Assert.Equal("2", mochi.TXT_Count.Text);
    }

    [Fact]
    public void Random_coins_are_used_one_by_one_or_all_at_once()
    {
        Open("BTN_Menu_Inventory", api => api.Give(RewardType.Item, 4, "catCoin_Rare"));
        Tap("BTN_CatCoin", "ForRare", "BTN_Use", "BTN_Confirm");
        Assert.Equal(3, Held("catCoin_Rare"));

        Tap("BTN_UseALL", "BTN_Confirm");
        // The four random coins turned into four cat coins, whichever cats they belong to.
        Assert.Equal((0, 4), (Held("catCoin_Rare"), CatCoins));
        Assert.False(Game.WaitFor<CatCoinRandomPopup>().BTN_Use.Interactable);
    }
}
