/*
 * Runs adventure, reward and deck calls while the scripted server is down, so the client has to
 * work out the answers from the small sheets. The tests go through Network with Game.Run and then
 * read User, the player that the base class has set up with 10 stamina and the cat "boss". Result
 * builds the report of a run for the tests that finish one.
 */
using R3;
using Velmora.Client.Data.Entities;
using Velmora.Client.Net;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Client.Tests.Net;

public sealed class OfflinePlayTests : PlayerTest
{
    /// <summary>
    /// The base constructor has run by now, so the server goes down after the player is in place.
    /// </summary>
    public OfflinePlayTests() => Server.IsDown = true;

    private NetworkLogic Network => Services.Network;

    [Fact]
    public void EnteringTakesStaminaThatTheNextTickDoesNotRefund()
    {
        Game.Run(Network.AdventureEnter("one"));
        // The base class dates the last stamina charge a day back. If entering did not move that
        // date, this tick would fill the stamina up again instead of leaving 10 - 4 = 6.
        Game.Advance(2);
        Assert.Equal(6, User.Stamina.Value);

        // A stage that was cleared before costs 2 instead of 4: stamina goes from 6 to 4, and the
        // spender achievement adds up 4 + 2 = 6.
        User.Stages["one"].ClearedAt.Value = Now;
        Game.Run(Network.AdventureEnter("one"));
        Assert.Equal((4, 6), (User.Stamina.Value, User.Achievements["spender"].Score.Value));

        // 300 seconds bring back one point, so 4 becomes 5.
        Skip(TimeSpan.FromSeconds(300));
        Assert.Equal(5, User.Stamina.Value);
    }

    [Theory]
    [InlineData("one", 3, "E_NotEnough_Stamina")]
    [InlineData("two", 10, "E_Unknown")]
    public void ARefusedEntryIsShownAndTakesNothing(string stageId, int stamina, string alert)
    {
        // Charging from now on keeps a tick from topping the stamina up. In the first case 3 is
        // one short of the entry cost of 4; in the second there is enough, and the refusal has
        // another ground.
        User.StaminaChargedAt.Value = Now;
        User.Stamina.Value = stamina;
        // The list has to subscribe before the call, or it would miss the failure.
        using var failures = Services.Resolve<NetworkStub>().WhenNetworkFailure.ToLiveList();

        Assert.Throws<InvalidOperationException>(() => Game.Run(Network.AdventureEnter(stageId)));

        Assert.Equal((alert, stamina), (Assert.Single(failures).Text, User.Stamina.Value));
    }

    [Fact]
    public void AWinPaysDropsThenTheBonusThenTheRewardAndOpensTheNextStage()
    {
        Own("tom").GetOrCreateTalent("luck").Level.Value = 1;
        User.CurrentSuperPass.Value.IsPurchased.Value = true;
        // The model is fetched before the win, so the last assertion shows that this same instance
        // was opened.
        var next = User.Stages.GetOrCreate("two");

        var first = Game.Run(Network.AdventureResult(Result("one", score: 300)));
        var replay = Game.Run(Network.AdventureResult(Result("one", score: 200)));

        Assert.Equal(
            [(RewardTag.Drop, 17.5), (RewardTag.Normal, 5)],
            first.Items.Select(line => (line.Tag, line.Amount))
        );
        Assert.Equal(
            [(RewardTag.Drop, 17.5), (RewardTag.SuperPass, 35), (RewardTag.Normal, 17.5)],
            replay.Items.Select(line => (line.Tag, line.Amount))
        );
        // The replay's 200 points neither lower the record of 300 nor add its stars a second time.
        Assert.Equal((3, 3, 300), (User.Star.Value, User.Stages["one"].Star.Value, User.Stages["one"].Score.Value));
        Assert.Equal((2, 0), (User.CurrentSuperPass.Value.MissionIndex.Value, User.CurrentSuperPass.Value.Score.Value));
        Assert.True(next.CanPlay.Value);
    }

    [Fact]
    public void ALossPaysItsRoomsAndTheFreeSpinNeedsNoServer()
    {
        Game.Run(Network.AdventureResult(Result("one", score: null)));
        var spin = Game.Run(Network.AdventureWheel("one", isFree: true));

        Assert.Equal((15, 1, 0), (User.SoftCurrency.Value, User.HardCurrency.Value, User.Star.Value));
        Assert.True(User.Wheels[spin.selectedWheelId].Received.Value);
        // A paid spin is not worked out on the device, so without a server it fails.
        Assert.Throws<FailedToReach>(() => Game.Run(Network.AdventureWheel("one", isFree: false)));
    }

    [Fact]
    public void AResultIsSavedEvenWhenItsRewardCannotBeGrantedOffline()
    {
        Assert.Throws<InvalidOperationException>(() => Game.Run(Network.AdventureResult(Result("two", score: 0))));

        // Opening the models again reads what was saved, which shows that the result was stored
        // before the reward failed.
        Models.Init("ada");
        Assert.Equal("two", Assert.Single(User.OfflineResults).StageId);
    }

    [Theory]
    [InlineData(RewardType.Cat, "kit", RewardType.Item, 7)]
    [InlineData(RewardType.Portrait, "face", RewardType.SoftCurrency, 50)]
    public void OnlyASecondCopyIsConverted(RewardType type, string id, RewardType convertedInto, double amount)
    {
        // A screen that lists everything has already made blank models.
        User.Cats.GetOrCreate("kit");
        User.Portraits.GetOrCreate("face");
        var package = new RewardPackageDto();

        User.ReceiveRewardOffline(type, id, 1, package, null);
        User.ReceiveRewardOffline(type, id, 1, package, null);

        // The first copy is granted as it is, with no Original. The second becomes 7 of an item
        // for the cat or 50 soft currency for the portrait, and Original names what was converted.
        Assert.Equal(
            [(type, 1, null), (convertedInto, amount, id)],
            package.Items.Select(line => (line.Type, line.Amount, line.Original?.Specifier))
        );
    }

    [Theory]
    [InlineData("kit pip", "boss0 tom2 kit1")]
    [InlineData("boss kit", "boss0 tom2")]
    public void NewCatsGoToTheLowestFreeFollowerSlot(string received, string deck)
    {
        // Slots 0 and 2 are taken, so kit gets slot 1, at the end of the list and not sorted in,
        // and pip finds no place. When boss is among the received cats, the deck stays as it was.
        User.CurrentNormalDeck.Cats.Value = [new DeckCatModel("boss", 0), new("tom", 2)];
        var lines = received.Split(' ').Select(id => new RewardDto { Type = RewardType.Cat, Specifier = id });

        Game.Run(Network.AutoAssignCats(new() { Items = [.. lines] }));

        Assert.Equal(deck, string.Join(' ', User.CurrentNormalCats.Value.Select(cat => cat.CatId + cat.Index)));
    }

    /// <summary>
    /// A null score is a loss, without a clear time. A score of 0 is still a clear.
    /// </summary>
    private static AdventureResultDto Result(string stageId, double? score) =>
        new()
        {
            StageId = stageId,
            ClearedAt = score is null ? null : Now,
            Score = score ?? 0,
            ClearedRoomCount = 1,
            KilledEnemyCount = 13,
            ParticipatedCatIds = ["boss", "tom"],
            SuperPassSeasonId = "season",
        };
}
