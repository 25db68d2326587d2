/*
 * Checks the values that the player's models derive from their stored state: battle power, upgrade
 * gates, talent prices, building output, dungeon times, shop limits and pass rewards. The tests
 * change the inputs directly or map DTOs into the models, move the clock with Skip where time
 * matters, and then read the derived properties. Expected numbers rest on the small test sheets
 * and on the player that PlayerTest sets up, so a change to either shifts them.
 */
using Velmora.Client.Data;
using Velmora.Client.Data.Mapping;
using Velmora.Client.Town;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Data;

public sealed class EntityModelTests : PlayerTest
{
    [Fact]
    public void PowerNeedsNoTalentsAndIgnoresCatsThatAreNotOwned()
    {
        // Creating the entry gives kit no level, so it is not owned. NotifyUpdate makes the totals
        // look at the collection again, and they must stay at 10.
        User.Cats.GetOrCreate("kit");
        User.Cats.NotifyUpdate();
        Assert.Equal((10, 10), (User.CurrentNormalTeamBattlePower.Value, User.TotalBattlePower.Value));

        TalentDto luck = new()
        {
            Id = "luck",
            CatId = "boss",
            Level = 1,
        };
        Mapper.Cat.MapModel(
            [
                new CatDto
                {
                    Id = "boss",
                    Level = 1,
                    Talents = [luck],
                },
            ],
            User.Cats
        );
        // The same cat at level 1 gave 10 without a talent; luck at level 1 raises it to 12.
        Assert.Equal((12, 12), (User.CurrentNormalTeamBattlePower.Value, User.TotalBattlePower.Value));

        // The deck at index 1 holds no cats, so both the team and its leader must come out empty.
        User.CurrentNormalDeckIndex.Value = 1;
        Assert.Empty(User.CurrentNormalCats.Value);
        Assert.False(User.HasNormalLeaderCat.Value);
    }

    [Fact]
    public void ACatCanRiseOnlyWhileEveryGateIsOpen()
    {
        // Each gate sits right at its limit: 99 gold is one short of 100, and 1 crystal one short
        // of 2.
        Action<bool>[] gates =
        [
            open => User.SoftCurrency.Value = open ? 100 : 99,
            open => User.Items.GetOrCreate("crystal").Count.Value = open ? 2 : 1,
            open => User.Buildings["mill"].Level.Value = open ? 1 : 0,
            open => User.Stages["one"].ClearedAt.Value = open ? Now : null,
        ];
        Array.ForEach(gates, gate => gate(true));

        // One gate is closed at a time and then opened again, so a false result can come only from
        // that gate. The check at the top of the next round also proves that reopening restores
        // the value.
        foreach (var gate in gates)
        {
            Assert.True(User.IsAnyUpgradeableNormalCat.Value);
            gate(false);
            Assert.False(User.IsAnyUpgradeableNormalCat.Value);
            gate(true);
        }

        // All four gates are open again here, so the refusals come from the cats themselves: kit
        // is not owned, and boss has moved on to level 2.
        Assert.False(User.Cats.GetOrCreate("kit").CanUpgrade.Value);
        User.Cats["boss"].Level.Value = 2;
        Assert.False(User.Cats["boss"].CanUpgrade.Value);
    }

    [Fact]
    public void UnlockingATalentIsPricedAtTheCurrentStep()
    {
        var cat = Own("tom");
        var talent = cat.GetOrCreateTalent("luck");
        User.Items.GetOrCreate("crystal").Count.Value = 4;

        // The query is lazy, but each tuple is read straight after its UnlockCount is set, so the
        // three results don't overwrite one another.
        var steps = Enumerable
            .Range(0, 3)
            .Select(taken =>
            {
                cat.UnlockCount.Value = taken;
                return (
                    talent.CanAffordUnlockCost.Value,
                    talent.CanAffordUnlockCatLevel.Value,
                    talent.NeedCatLevel.Value
                );
            });

        // Four crystals pay for the first step only, and the second also asks for cat level 2.
        // After two steps there is nothing left to unlock, which shows as int.MaxValue and as
        // unaffordable.
        Assert.Equal([(true, true, 1), (false, false, 2), (false, false, int.MaxValue)], steps);
    }

    /// <summary>
    /// At talent level 1 the first two lines stay plain, the third gets a colour of its own, and
    /// what follows shares a single tag: in the last row c is wrapped alone, d and e together.
    /// </summary>
    [Theory]
    [InlineData("a\nb", "a\nb")]
    [InlineData("a\nb\nc", "a\nb\n<color=#85294B>c</color>")]
    [InlineData("a\nb\nc\nd\ne", "a\nb\n<color=#85294B>c</color>\n<color=#B7B7B7>d\ne</color>")]
    public void ATalentMarksTheLevelsAfterItsOwn(string description, string marked)
    {
        var talent = Own("tom").GetOrCreateTalent("luck");
        talent.Level.Value = 1;

        Assert.Equal(marked, talent.FormatSkillDescription(description));
        Assert.Equal(0.3f, talent.CurrentDisplayValue.Value, 4);
    }

    [Fact]
    public void BuildingsStackUpToTheirLimitOrPayOutByThemselves()
    {
        Mapper.Building.MapModel(
            new[] { "mill", "mint" }.Select(id => new BuildingDto
            {
                Id = id,
                Level = 1,
                ProducedAt = Now,
            }),
            User.Buildings
        );
        // ProducedAt is the present moment, so no interval has passed yet.
        Assert.False(User.IsAnyBuildingCollectable.Value);

        Skip(TimeSpan.FromSeconds(330));

        var (mill, mint) = (User.Buildings["mill"], User.Buildings["mint"]);
        // The mill has filled its stack of 3, and its progress rests at 1 instead of starting
        // another round.
        Assert.Equal((3, 1f), (mill.ProductionStack.Value, mill.ProductionProgress.Value));
        // The mint keeps no stack: its output has gone straight into the player's gold, and it is
        // about halfway to the next payout.
        Assert.Equal((0, 50), (mint.ProductionStack.Value, User.SoftCurrency.Value));
        Assert.Equal(0.5, mint.ProductionProgress.Value, 1);
        Assert.True(User.IsAnyBuildingCollectable.Value);
    }

    [Fact]
    public void APayoutWaitsForAHeldUpgradeAndThenComesWhole()
    {
        var mint = new BuildingDto
        {
            Id = "mint",
            Level = 1,
            ProducedAt = Now,
        };
        Mapper.Building.MapModel([mint], User.Buildings);
        User.SoftCurrency.Value = 1000;
        var engine = Services.Resolve<BuildingUpgradeLogic>();
        engine.Perform(User.Buildings.GetOrCreate("mill"));
        // The balance is read after Perform, so it already reflects the pending upgrade.
        var held = User.SoftCurrency.Value;

        Skip(TimeSpan.FromSeconds(330));
        // The mint's payouts fell due during the skip but must not touch the balance while the
        // upgrade can still be rolled back.
        Assert.Equal(held, User.SoftCurrency.Value);

        engine.Rollback();
        Skip(TimeSpan.FromSeconds(1));
        // The 1000 from before the upgrade plus the 50 that 330 seconds of the mint yield: the
        // price is returned and no payout is lost.
        Assert.Equal(1050, User.SoftCurrency.Value);
    }

    [Fact]
    public void ADungeonFollowsThePacificWeekAndItsDailyLimit()
    {
        // The game starts on a Wednesday at ten in the morning, Pacific time.
        User.LastDailyDungeonEnteredAt.Value = Now;
        User.DailyDungeonRewarded.Value = 3;
        var cave = User.DailyDungeons.GetOrCreate("cave");

        (bool Open, bool CanPlay, double Hours) State() =>
            (cave.IsAvailable.Value, cave.CanPlay.Value, Math.Round(cave.RemainingTime.Value.TotalHours));

        // Ten in the morning leaves 14 hours until midnight. The dungeon is open, but three
        // rewards today use up the limit.
        Assert.Equal((true, false, 14), State());
        Skip(TimeSpan.FromDays(1));
        // Thursday at ten it is closed, and the time now counts to the next opening: 14 hours to
        // midnight plus 24 for Friday makes 38.
        Assert.Equal((false, false, 38), State());
        Skip(TimeSpan.FromDays(2));
        // Saturday at ten it is open again, and the three rewards from Wednesday no longer count.
        Assert.Equal((true, true, 14), State());
    }

    /// <summary>
    /// The limit is two purchases, and the reset falls between 23 and 25 hours after the last one.
    /// Past it the shown count drops to 0 although the record still says 2.
    /// </summary>
    [Theory]
    [InlineData(1, 23, true, 1)]
    [InlineData(2, 23, false, 2)]
    [InlineData(2, 25, true, 0)]
    public void APurchaseLimitOpensAgainAfterItsResetTime(int count, int hoursAgo, bool possible, int shownCount)
    {
        ShopPurchaseDto record = new()
        {
            ProductId = "product",
            PurchaseCount = count,
            LastPurchasedAt = Now.AddHours(-hoursAgo),
        };
        var product = Mapper.ShopPurchase.MapElement(record, User.ShopPurchases);

        Assert.Equal((possible, shownCount), (product.HasNotification.Value, product.PurchaseCountByLimitReset.Value));
    }

    [Fact]
    public void ThePremiumTrackNeedsThePassAndEachRewardIsClaimedOnce()
    {
        var pass = User.CurrentSuperPass.Value;
        pass.MissionIndex.Value = 2;
        pass.NormalRewards.Value = [0, 1];
        // Both normal rewards reached so far are claimed, and without the pass the premium ones
        // don't count, so int.MaxValue stands for no reward.
        Assert.Equal((false, int.MaxValue), (User.IsAnySuperPassReward.Value, pass.FirstRewardIndex));

        pass.IsPurchased.Value = true;
        pass.PremiumRewards.Value = [0];
        // With the pass bought and premium reward 0 claimed, index 1 is the first one open.
        Assert.Equal((true, 1), (User.IsAnySuperPassReward.Value, pass.FirstRewardIndex));

        Skip(TimeSpan.FromDays(400));
        // The current pass is chosen again when the collection reports a change, so the skipped
        // time needs this call to show.
        User.SuperPasses.NotifyUpdate();
        Assert.False(User.CurrentSuperPass.Value.IsValid || User.IsAnySuperPassNotification.Value);
    }

    [Fact]
    public void AnOpponentsCatsSeeTheOpponentAndNotThePlayer()
    {
        User.SoftCurrency.Value = 1000;
        User.Items.GetOrCreate("crystal").Count.Value = 10;
        var record = new OpponentDto
        {
            UserId = "rival",
            Cats = [new() { Id = "boss", Level = 2 }, new() { Id = "tom", Level = 1 }],
            Decks = [new() { Cats = [new() { CatId = "boss" }, new() { CatId = "tom", Index = 1 }] }],
        };

        var rival = Mapper.Opponent.MapElement(record, Services.Resolve<OpponentContainer>().Opponents);

        // Boss at level 2 gives 20 and tom at level 1 gives 10.
        Assert.Equal(30, rival.CurrentTeamBattlePower.Value);
        // The gold and crystals above belong to the player. They must pay for the player's boss
        // but not for the rival's tom.
        Assert.False(rival.Cats["tom"].CanAffordCost.Value);
        Assert.True(User.Cats["boss"].CanAffordCost.Value);
    }
}
