/*
 * Tests the batching of cat upgrades without starting the game itself, using a signed-up player
 * and a server. Perform applies a step to the local model at once, and Flush sends the steps
 * gathered so far. The constructor gives every test the same gold and the same count of each item,
 * so refunds can be compared with exact numbers.
 */
using Velmora.Client.Cats.Upgrades;
using Velmora.Client.Data.Entities;
using Velmora.Client.Net;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Testing;

namespace Velmora.Client.Tests.Cats;

public sealed class UpgradeEngineTests : IDisposable
{
    private const double Purse = 1_000_000;
    private const double Crystals = 100;

    private readonly HeadlessGame _game = new(new GameSetup { StartsGame = false, HasServer = true });
    private readonly PlayerServices _player;
    private readonly CatUpgradeLogic _engine;

    public UpgradeEngineTests()
    {
        _player = PlayerServices.SignUp(_game);
        _engine = _player.Resolve<CatUpgradeLogic>();
        _game.Run(_player.Network.CheatSet(RewardType.SoftCurrency, null, Purse));
        foreach (var item in _player.Resolve<SheetContainer>().Items)
            _game.Run(_player.Network.CheatSet(RewardType.Item, item.Id, Crystals));
    }

    private CatModel Leader => _player.Models.User.Cats["marmalade"];
    private double Gold => _player.Models.User.SoftCurrency.Value;

    public void Dispose()
    {
        // The player was created from the game, so it is released first.
        _player.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_step_taken_during_a_send_reaches_the_server_exactly_once()
    {
        _engine.Perform(Leader);
        var first = _engine.Flush();
        // The game has not been advanced since Flush, so the send is still open and the next step
        // falls in the middle of it.
        Assert.False(first.IsCompleted);
        _engine.Perform(Leader);
        _game.Run(Task.WhenAll(first, _engine.Flush()));
        var gold = Gold;

        // Logging in again loads the server's state. Level 3 with unchanged gold means that both
        // steps arrived, each once.
        _game.Run(_player.Network.Login());

        Assert.Equal((3, gold, false), (Leader.Level.Value, Gold, _engine.IsPerforming));
    }

    [Fact]
    public void A_refused_batch_gives_back_its_levels_gold_and_crystals()
    {
        // Climbs until a step has cost crystals, so that the batch spends both currencies.
        while (Leader.CurrentUpgrade!.RequiredCrystal is null)
            _engine.Perform(Leader);
        var crystals = _player.Models.User.Items[Leader.CatUpgradeCrystal.Id].Count;
        Assert.True(crystals.Value < Crystals);

        // Going offline only now lets the steps succeed locally and makes the send fail.
        _player.Resolve<Config>().SimulateOffline = true;
        Assert.ThrowsAny<NetworkException>(() => _game.Run(_engine.Flush()));

        Assert.Equal((1, Purse, Crystals, false), (Leader.Level.Value, Gold, crystals.Value, _engine.IsPerforming));
    }

    [Fact]
    public void A_step_on_another_cat_undoes_the_open_batch()
    {
        var follower = _player.Models.User.Cats["fletch"];
        // Read before the step, since the next cost changes with the level.
        var price = follower.NextUpgradeCost!.GetSC();

        _engine.Perform(Leader);
        _engine.Perform(follower);

        // Only the follower's price is missing from the purse: the leader's unsent step was
        // refunded.
        Assert.Equal((1, 2, Purse - price), (Leader.Level.Value, follower.Level.Value, Gold));
    }
}
