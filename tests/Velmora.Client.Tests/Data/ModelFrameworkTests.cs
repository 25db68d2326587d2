/*
 * Checks the machinery beneath the player's models: properties that wait for a first value,
 * merging of records into collections, timed refills, and the release of frame subscriptions when
 * the player is replaced.
 */
using R3;
using Velmora.Client.Data;
using Velmora.Client.Data.Mapping;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Data;

public sealed class ModelFrameworkTests : PlayerTest
{
    [Fact]
    public void ADeferredValueIsSilentUntilItsFirstValueEvenWhenThatIsTheDefault()
    {
        var flag = new DeferredProperty<bool>();
        using var early = flag.ToLiveList();
        Assert.Empty(early);

        flag.OnNext(false);
        // The repeated false is dropped, so early sees two values in all.
        flag.OnNext(false);
        flag.OnNext(true);

        Assert.Equal([false, true], early);
        // A late subscriber gets just the current value.
        Assert.Equal([true], flag.ToLiveList());
    }

    [Fact]
    public void AMergeUpdatesInPlaceAndAnnouncesOnceWithoutTheInvalid()
    {
        var boss = User.Cats["boss"];
        using var updates = User.Cats.AsObservable().Select(cats => string.Join(' ', cats.Keys)).ToLiveList();

        // The ghost record has no level, which makes it invalid, so it must not enter the
        // collection.
        CatDto[] records = [new() { Id = "boss", Level = 2 }, new() { Id = "ghost" }, new() { Id = "tom", Level = 1 }];
        Mapper.Cat.MapModel(records, User.Cats);

        // The first entry is the state at subscription, the second the one announcement for the
        // whole merge.
        Assert.Equal(["boss", "boss tom"], updates);
        // This instance was fetched before the merge, so its new power shows that it was updated
        // and not replaced.
        Assert.Equal(20, boss.BattlePower.Value);
        Assert.Equal(30, User.TotalBattlePower.Value);
    }

    /// <summary>
    /// In the first row 650 seconds hold two whole intervals of 300 and a rest of 50, so 1 becomes
    /// 3 with 250 left. A counter already at 5 reports 0. A start time in the future adds nothing
    /// and lengthens the wait: 100 seconds ahead leaves 400.
    /// </summary>
    [Theory]
    [InlineData(1, 650, 3, 250)]
    [InlineData(3, 650, 5, 300)]
    [InlineData(5, 650, 5, 0)]
    [InlineData(1, -100, 1, 400)]
    [InlineData(3, -700, 3, 1000)]
    public void ACounterRefillsByWholeIntervalsAndKeepsTheRest(int before, int secondsAgo, int after, int secondsLeft)
    {
        var counter = new ReactiveProperty<int>(before);
        var chargedAt = new TimeModel { Value = Now.AddSeconds(-secondsAgo) };

        var left = chargedAt.Refresh(counter, 5, TimeSpan.FromSeconds(300));

        Assert.Equal((after, secondsLeft), (counter.Value, left.TotalSeconds));
    }

    [Fact]
    public void AReplacedPlayerLeavesNothingTicking()
    {
        Game.Step();
        // Counted after a step and before the three ticking models are added. Bob's player may not
        // hold more than this.
        var before = Engine.Reactive.Frames.SubscriptionCount;
        User.Buildings.GetOrCreate("mint").Level.Value = 1;
        User.DailyDungeons.GetOrCreate("cave");
        User.ShopPurchases.GetOrCreate("product");

        Models.Init("bob");
        Game.Step();

        Assert.True(Engine.Reactive.Frames.SubscriptionCount <= before);
    }
}
