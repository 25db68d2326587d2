/*
 * Follows what the player spends and earns: shop offers, exchanges, cat and talent upgrades, decks
 * and buildings. Requests go through the server one after another, and the balances, item counts
 * and achievement progress in the returned changes are compared with numbers worked out from the
 * test sheets. State carries over between the steps of a test, so moving a call changes the later
 * expectations. Time passes only where a test advances Clock, which decides purchase limits and
 * building production.
 */
using Velmora.Core.NetTypes.Requests;

namespace Velmora.Server.Tests;

public sealed class EconomyTests : ServerTest
{
    [Fact]
    public async Task Offers_keep_their_sale_period_and_their_limit()
    {
        await Refused("E_Not_Available", PurchasePurchase, Offer("later"));
        await Refused("E_Limit_Reached", PurchasePurchase, Offer("daily", 3));
        await Refused("E_Invalid_Request", PurchasePurchase, Offer("video", 2));
        Assert.Equal(105, (await Changes(PurchasePurchase, Offer("video"))).HardCurrency);
        var bought = await Changes(PurchasePurchase, Offer("daily", 2));
        // Two daily offers at 100 each take 1000 down to 800 and count 200 for spender. Shopper
        // stands at 3 because the free video purchase counts as well.
        Assert.Equal(
            (800, 2, 200, 3),
            (
                bought.SoftCurrency,
                Count(bought.Items, "coin"),
                Progress(bought.Achievements, "spender"),
                Progress(bought.Achievements, "shopper")
            )
        );
        await Api.Call(PurchasePurchase, Offer("once"));
        // The pass comes through the cheat, and the shop still has to see it as owned.
        await Api.Call(CheatPurchase, new() { PurchaseId = "pass" });
        await Refused("E_Already_Owned", PurchasePurchase, Offer("pass"));

        Clock.Advance(TimeSpan.FromDays(1));
        // After exactly one day the limit still holds; one second more frees it, and the count
        // starts again at 1. The limit of the once offer does not come back with time.
        await Refused("E_Limit_Reached", PurchasePurchase, Offer("daily"));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, (await Changes(PurchasePurchase, Offer("daily"))).ShopPurchases!.Single().PurchaseCount);
        await Refused("E_Limit_Reached", PurchasePurchase, Offer("once"));
    }

    [Fact]
    public async Task Prices_follow_the_days_away_and_the_stars_and_duplicates_become_coins()
    {
        await Api.Call(CheatLastpurchase, new() { Time = "2026-03-01 12:00" });
        var away = await Changes(PurchasePurchase, Offer("comeback"));
        var back = await Changes(PurchasePurchase, Offer("comeback"));
        // After a long absence the offer costs 10 hard currency. That purchase ends the absence,
        // so the second one costs 100 soft currency and leaves the 90 hard currency alone.
        Assert.Equal((1000, 90, 900, 90), (away.SoftCurrency, away.HardCurrency, back.SoftCurrency, back.HardCurrency));

        var first = await Api.Call(PurchasePurchase, Offer("box"));
        Assert.Equal(
            (890, "rogue", 3),
            (
                first.Changes!.SoftCurrency,
                first.Changes.Cats!.Single().Id,
                Progress(first.Changes.Achievements, "collector")
            )
        );
        await Clear("meadow");
        var second = await Api.Call(PurchasePurchase, Offer("box"));
        var coins = second.Reward.Items.Single();
        // The rogue is already owned, so the box pays 5 coins and keeps the cat in Original for
        // display. The balance rises from 890 to 1060 because the cleared stage paid more than the
        // box cost.
        Assert.Equal(
            (1060, "coin", 5, "rogue"),
            (second.Changes!.SoftCurrency, coins.Specifier, coins.Amount, coins.Original!.Specifier)
        );
        // A duplicate still counts as a recruit, so two boxes give 2.
        Assert.Equal(2, Progress(second.Changes.Achievements, "recruiter"));
    }

    [Fact]
    public async Task The_catalogue_sells_a_cat_once_and_coins_trade_both_ways()
    {
        Assert.Equal(900, (await Changes(PurchaseCatalog, new() { CatId = "rogue" })).SoftCurrency);
        await Refused("E_Already_Owned", PurchaseCatalog, new() { CatId = "rogue" });
        // The chief is owned from the start, but the refusal is about the sale: the catalogue does
        // not offer it.
        await Refused("E_Not_Available", PurchaseCatalog, new() { CatId = "chief" });

        await Set(RewardType.Item, 6, "coin");
        // Three crystals use up all 6 coins, 2 for each, so asking for four has to fail.
        await Refused("E_NotEnough_Item", PurchaseExchange, new() { CatId = "rogue", Count = 4 });
        var dismantled = await Changes(PurchaseExchange, new() { CatId = "rogue", Count = 3 });
        Assert.Equal((0, 3), (Count(dismantled.Items, "coin"), Count(dismantled.Items, "crystal")));
        var exchanged = await Changes(
            PurchaseExchange,
            new()
            {
                CatId = "rogue",
                Count = 1,
                Type = ExchangeType.Exchange,
            }
        );
        // The way back takes 3 crystals for one coin, so a round trip loses value: 6 coins become
        // 3 crystals and then a single coin.
        Assert.Equal((1, 0), (Count(exchanged.Items, "coin"), Count(exchanged.Items, "crystal")));
    }

    [Fact]
    public async Task A_cat_rises_step_by_step_through_its_gates()
    {
        var step = new CatUpgradeRequest { CatId = "chief" };
        await Refused("E_Not_Owned", CatUpgrade, new() { CatId = "rogue" });
        await Set(RewardType.Item, 1, "crystal");
        // Three steps are asked for, but the crystal in hand is not enough for the second. The
        // request keeps the first step and stops, so the level is 2 and 100 soft currency is gone,
        // with the crystal unspent.
        var held = await Changes(CatUpgrade, new() { CatId = "chief", Count = 3 });
        Assert.Equal(
            (2, 900, 1, 1),
            (
                held.Cats!.Single().Level,
                held.SoftCurrency,
                Count(held.Items, "crystal"),
                Progress(held.Achievements, "trainer")
            )
        );

        await Refused("E_NotEnough_Item", CatUpgrade, step);
        // Two crystals are enough for the step that one could not pay. The next gates are the mill
        // and then the cleared stage, and each refusal has to come before its gate is opened.
        await Set(RewardType.Item, 2, "crystal");
        Assert.True((await Api.Call(CatUpgrade, step)).Success);
        await Refused("E_Locked", CatUpgrade, step);
        await Api.Call(CheatBuilding, new() { BuildingId = "mill", Level = 1 });
        await Api.Call(CatUpgrade, step);
        await Refused("E_Locked", CatUpgrade, step);
        await Clear("meadow");
        await Api.Call(CatUpgrade, step);

        // Past the gates an upgrade can fail without being refused: the answer arrives normally
        // with Success false, and the level stays at 5.
        var failed = await Api.Call(CatUpgrade, step);
        Assert.Equal(
            (false, 5, 700),
            (failed.Success, failed.Changes!.Cats!.Single().Level, failed.Changes.SoftCurrency)
        );
        await Api.Call(CheatLevel, new() { CatId = "chief", Level = 99 });
        await Refused("E_Max_Level", CatUpgrade, step);
    }

    [Fact]
    public async Task A_talent_is_unlocked_before_it_is_raised()
    {
        var unlock = new TalentUnlockRequest { CatId = "chief", TalentId = "luck" };
        var raise = new TalentUpgradeRequest { CatId = "chief", TalentId = "luck" };
        await Set(RewardType.Item, 5, "crystal");
        await Refused("E_Locked", TalentUpgrade, raise);
        // Unlocking has its own gate: the cat must first reach level 2.
        await Refused("E_Locked", TalentUnlock, unlock);
        await Api.Call(CheatLevel, new() { CatId = "chief", Level = 2 });
        Assert.Equal(1, (await Changes(TalentUnlock, unlock)).Cats!.Single().UnlockCount);
        await Refused("E_Already_Owned", TalentUnlock, unlock);

        // The crystals left after unlocking do not suffice without coins. The two coins set next
        // and the rest of the five crystals are then used up exactly.
        await Refused("E_NotEnough_Item", TalentUpgrade, raise);
        await Set(RewardType.Item, 2, "coin");
        var raised = await Changes(TalentUpgrade, raise);
        Assert.Equal(
            (1, 0, 0),
            (raised.Cats!.Single().Talents[1].Level, Count(raised.Items, "coin"), Count(raised.Items, "crystal"))
        );
        await Refused("E_Max_Level", TalentUpgrade, raise);
    }

    [Fact]
    public async Task Decks_hold_distinct_owned_cats_behind_one_leader()
    {
        // In turn: a cat that is not owned, one cat in two seats, an ordinary cat in the leader's
        // seat, the leader outside seat 0, and a seat beyond the last, which is 3.
        List<DeckCatDto>[] broken =
        [
            Seats(("chief", 0), ("rogue", 1)),
            Seats(("scout", 1), ("scout", 2)),
            Seats(("scout", 0)),
            Seats(("chief", 1)),
            Seats(("scout", 4)),
        ];
        foreach (var cats in broken)
            await Refused("E_Invalid_Deck", CatAssign, new() { Cats = cats });
        // The deck index fails here, as the cats are empty; index 2 is accepted further down.
        await Refused("E_Invalid_Deck", CatAssign, new() { DeckIndex = 3, Cats = [] });

        // The rogue is granted first, so the next refusal cannot come from ownership but from two
        // cats sharing seat 1.
        await Give(RewardType.Cat, "rogue");
        await Refused("E_Invalid_Deck", CatAssign, new() { Cats = Seats(("scout", 1), ("rogue", 1)) });
        // Seats 1 and 2 stay empty, and the deck must come back with the gap and not be closed up.
        var withGap = Seats(("chief", 0), ("rogue", 3));
        var changes = await Changes(CatAssign, new() { DeckIndex = 2, Cats = withGap });
        Assert.Equivalent(withGap, changes.Decks!.Single().Cats, strict: true);
    }

    [Fact]
    public async Task Collecting_keeps_the_unfinished_interval_and_an_upgrade_keeps_the_stock()
    {
        // The mine is named twice and the mill is not built yet; neither may add production or
        // cause a refusal.
        var collect = new BuildingCollectRequest { BuildingIds = ["mine", "mill", "mine"] };
        // Two levels at once are refused whole, unlike the cat upgrade: the balance of 900 after
        // the next call shows that only the single level was charged.
        await Refused("E_Locked", BuildingUpgrade, new() { BuildingId = "mine", Count = 2 });
        Assert.Equal(900, (await Changes(BuildingUpgrade, new() { BuildingId = "mine" })).SoftCurrency);

        Clock.Advance(TimeSpan.FromSeconds(1300));
        var changes = await Changes(BuildingCollect, collect);
        // The mine yields one crystal in 600 seconds. 1300 seconds give two, and the remaining 100
        // stay on the timer through ProducedAt.
        Assert.Equal(
            (2, Clock.UtcNow.AddSeconds(-100), 1),
            (
                Count(changes.Items, "crystal"),
                changes.Buildings!.Single().ProducedAt,
                Progress(changes.Achievements, "miner")
            )
        );
        Assert.Empty((await Api.Call(BuildingCollect, collect)).ProductionReward.Reward.Items);

        await Api.Call(CheatTimer, new() { BuildingIds = ["mine"], Sec = 86400 });
        await Api.Call(BuildingUpgrade, new() { BuildingId = "mill" });
        // The upgrade is made before collecting. Three upgrades have succeeded by now: the mine,
        // the mill and the mine again.
        Assert.Equal(
            3,
            Progress((await Changes(BuildingUpgrade, new() { BuildingId = "mine" })).Achievements, "builder")
        );
        // A whole day of production adds only 3 crystals to the 2 in hand, so the stock has a
        // limit, and the upgrade did not throw it away.
        Assert.Equal(5, Count((await Changes(BuildingCollect, collect)).Items, "crystal"));
        await Refused("E_NeedMore_Stars", BuildingUpgrade, new() { BuildingId = "mine" });
        await Refused("E_Max_Level", BuildingUpgrade, new() { BuildingId = "mill" });
    }

    [Fact]
    public async Task Automatic_buildings_pay_before_a_cost_and_up_to_the_idle_limit_at_login()
    {
        await Api.Call(BuildingUpgrade, new() { BuildingId = "mill" });
        // Building the mill costs currency, so the balance is emptied only afterwards.
        await Set(RewardType.SoftCurrency, 0);
        Clock.Advance(TimeSpan.FromSeconds(590));
        // The mill pays 10 for each full minute. 590 seconds give 90, short of the price of 100;
        // at 610 seconds the pending 100 is credited first and covers it, with 10 seconds left on
        // the timer.
        await Refused("E_NotEnough_SoftCurrency", PurchasePurchase, Offer("daily"));
        Clock.Advance(TimeSpan.FromSeconds(20));
        var changes = await Changes(PurchasePurchase, Offer("daily"));
        Assert.Equal((0, Clock.UtcNow.AddSeconds(-10)), (changes.SoftCurrency, changes.Buildings!.Single().ProducedAt));

        Clock.Advance(TimeSpan.FromDays(3));
        var login = await Api.LogIn();
        // Three days away pay for 100 minutes only, at 10 a minute.
        Assert.Equal(
            (1000, 1000, TimeSpan.FromMinutes(100)),
            (
                login.User.SoftCurrency,
                login.AutoCollectReward!.Reward.Items.Single().Amount,
                login.AutoCollectReward.ElapsedTime
            )
        );
        // A clock that runs backwards must not produce anything.
        Clock.Advance(TimeSpan.FromDays(-1));
        Assert.Null((await Api.LogIn()).AutoCollectReward);
    }

    /// <summary>
    /// The server owes 50 for five full minutes. A device that paid three of them leaves 20 to
    /// announce, and one that claims to be past the present leaves nothing. A different level or a
    /// time before the start makes its claim void, so all 50 are announced.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 20d)]
    [InlineData(60, 1, null)]
    [InlineData(3, 2, 50d)]
    [InlineData(-10, 1, 50d)]
    public async Task A_login_announces_only_the_production_that_the_device_had_not_paid_itself(
        int paidMinutes,
        int paidLevel,
        double? announced
    )
    {
        await Api.Call(BuildingUpgrade, new() { BuildingId = "mill" });
        await Set(RewardType.SoftCurrency, 0);
        var start = Clock.UtcNow;
        Clock.Advance(TimeSpan.FromSeconds(5 * 60 + 30));

        var paid = new BuildingDto
        {
            Id = "mill",
            Level = paidLevel,
            ProducedAt = start.AddMinutes(paidMinutes),
        };
        var login = await Api.Call(
            AuthLogin,
            new()
            {
                UserId = Api.UserId,
                Secret = Api.Secret,
                PaidBuildings = [paid],
            }
        );

        // What the device claims changes only the announcement: the credited amount is 50 in each
        // case, and the odd 30 seconds stay on the timer.
        Assert.Equal(50, login.User.SoftCurrency);
        Assert.Equal(start.AddMinutes(5), login.User.Buildings.Single().ProducedAt);
        Assert.Equal(announced, login.AutoCollectReward?.Reward.Items.Single().Amount);
        if (announced is { } amount)
            Assert.Equal(TimeSpan.FromMinutes(amount / 10), login.AutoCollectReward!.ElapsedTime);
    }

    private static PurchasePurchaseRequest Offer(string id, int count = 1) => new() { PurchaseId = id, Count = count };
}
