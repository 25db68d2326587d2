/*
 * Plays adventure runs under the client's offline rules and against a real server, and compares
 * the outcomes as text. Offline switches Config.SimulateOffline on around a delegate, Play enters
 * a stage and hands over to Finish, which reports the result, and State prints what the player
 * holds. ForgetTheDevice logs in again from models opened without a user id, so a State read after
 * it shows the server's view. Opening them with Network.UserID instead brings the saved offline
 * play back, and the login then uploads it.
 */
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing;
using Velmora.Testing.Server;
using Velmora.Testing.Stress;

namespace Velmora.Client.Tests.Net;

/// <summary>The offline rules against the real server, on the sheets that ship.</summary>
public sealed class OfflineParityTests : IDisposable
{
    /// <summary>
    /// Lies between the game and the server. Tests read the requests it recorded, and can make one
    /// path fail with Break until Mend.
    /// </summary>
    private readonly FaultyLine _line = new();
    private readonly HeadlessGame _game;

    private readonly PlayerServices _player;

    public OfflineParityTests()
    {
        _game = new(
            new GameSetup
            {
                StartsGame = false,
                HasServer = true,
                AdjustServer = options => options with { AllowDebugging = true },
                Network = _line.To,
            }
        );
        _player = PlayerServices.SignUp(_game);
        // The stamina has to last for the runs of a whole test, and the test of a run that changes
        // sides in the middle counts down from this 1000.
        _game.Run(Network.CheatSet(RewardType.Stamina, null, 1000));
    }

    private NetworkLogic Network => _player.Network;
    private UserModel User => _player.Models.User;
    private SheetContainer Sheets => _player.Resolve<SheetContainer>();

    /// <summary>
    /// OrderBy is stable, so chapters of equal difficulty keep their sheet order. First and Take(5)
    /// below rely on this order being the same each time.
    /// </summary>
    private IEnumerable<StageSheet.Row> Stages =>
        Sheets
            .Chapters.OrderBy(chapter => chapter.Difficulty)
            .SelectMany(chapter => chapter)
            .Select(stop => stop.Stage.Row);

    public void Dispose()
    {
        // The services were signed up on the game, so they go before it.
        _player.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ForTheSameSeedAndResultBothGrantTheSame(bool hasPassAndGoldCat)
    {
        if (hasPassAndGoldCat)
        {
            _game.Run(Network.CheatPurchase(User.CurrentSuperPass.Value.GetPurchaseRow()!.Id));
            var goldCat = Sheets.Cats.First(cat => cat.GoldMultiplier > 0).Id;
            _game.Run(Network.CheatResource(RewardType.Cat, goldCat, 1));
            // The cat has to stand in the deck to count, because Finish reports the deck's cats as
            // the participants.
            _game.Run(Network.AutoAssignCats(new() { Items = [new() { Type = RewardType.Cat, Specifier = goldCat }] }));
        }

        foreach (var stage in Stages)
        {
            // A first clear, then a replay.
            foreach (var score in new[] { stage.Star1, stage.Star3 })
            {
                // Operands are evaluated from left to right, so State is read after the run, when
                // the offline switch is off again.
                var offline = Offline(() => Play(stage, score)) + State();
                // Drops the offline run without uploading it. The online run then starts from the
                // same server state as the offline one did; without this step the stage would be
                // paid twice and the texts would differ.
                ForgetTheDevice();
                var online = Play(stage, score) + State();

                Assert.Equal(online, offline);
            }
        }
    }

    [Fact]
    public void WhatWasPlayedOfflineIsPaidOnceWhenTheServerReturns()
    {
        // Five stages, a loss and then a win on each, leave ten runs waiting for upload.
        Offline(() =>
            string.Concat(Stages.Take(5).Select(stage => Play(stage, score: null) + Play(stage, stage.Star2)))
        );
        var played = State();
        // A copy is needed, because the login below empties the collection.
        var results = User.OfflineResults.ToList();

        // Opening the models under the player's id loads the saved runs again, so the login has
        // something to upload.
        _player.Models.Init(Network.UserID);
        _game.Run(Network.Login());
        Assert.Empty(User.OfflineResults);
        Assert.Equal(played, State());

        // As after an answer that was lost on its way.
        results.ForEach(User.OfflineResults.Add);
        // This call uploads the same runs a second time. Had the server paid them again, the State
        // after the fresh login would show more than was played.
        _game.Run(Network.SuperPassMail());
        ForgetTheDevice();
        Assert.Equal(played, State());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunIsPaidWhenTheServerComesOrGoesInTheMiddleOfIt(bool entersOffline)
    {
        var (stage, config) = (Stages.First(), _player.Resolve<Config>());
        // With true the entry is worked out on the device and the result goes to the server; with
        // false it is the other way round.
        config.SimulateOffline = entersOffline;
        _game.Run(Network.AdventureEnter(stage.Id));
        config.SimulateOffline = !entersOffline;
        Finish(stage, stage.Star3);
        var played = State();

        config.SimulateOffline = false;
        // When the result was given offline, it is still pending here and goes up with this call.
        _game.Run(Network.SuperPassMail());
        ForgetTheDevice();

        Assert.Equal(played, State());
        // The entry is charged once, whichever side took it.
        Assert.Equal(1000 - stage.GetStamina(), User.Stamina.Value);
    }

    [Fact]
    public void ATutorialFinishedOfflineWithNothingElseReachesTheServerWithTheNextCallOnce()
    {
        var step = nameof(TutorialStep.RateUs);
        Offline(() =>
        {
            _game.Run(Network.CompleteTutorial(step));
            return "";
        });
        _player.Models.Init(Network.UserID);

        // Leaves just the requests of the two calls below in the list. The first has to bring the
        // sync along, and the second must not repeat it.
        _line.Requests.Clear();
        _game.Run(Network.SuperPassMail());
        _game.Run(Network.SuperPassMail());
        Assert.Single(_line.Requests, "POST /adventure/sync");

        ForgetTheDevice();
        Assert.True(User.Tutorials.ContainsKey(step));
    }

    [Fact]
    public void AnOfflineRunAfterALoginThatCouldNotUploadIsDrawnAsTheServerReplaysIt()
    {
        var stage = Stages.First();
        Offline(() => Play(stage, stage.Star3));
        var withFirst = Holdings.Of(User);

        // A refusal without a reason keeps the result pending, and the login goes through.
        _game.Log.AllowError("upload of offline play");
        _line.Break("/adventure/sync", 500);
        _game.Run(Network.Login());
        _line.Mend();
        // What the server shows while it does not know the first run; the second run is played on
        // top of this.
        var atLogin = Holdings.Of(User);

        Offline(() => Play(stage, stage.Star3));
        var withSecond = Holdings.Of(User);
        _game.Run(Network.SuperPassMail());
        ForgetTheDevice();

        // The login showed the server's holdings without the first run, and the upload pays both into them.
        var shown = new Holdings();
        // If the login showed 100 gold, the first run had ended at 130 and the second ends at 120,
        // then 130 + 120 - 100 = 150 is expected. Union also takes in names that just one snapshot
        // has, and a missing name counts as 0.
        foreach (var name in withFirst.Keys.Union(withSecond.Keys))
            shown[name] =
                withFirst.GetValueOrDefault(name)
                + withSecond.GetValueOrDefault(name)
                - atLogin.GetValueOrDefault(name);
        Assert.Empty(Holdings.Of(User).Differences(shown));
    }

    /// <summary>
    /// Runs the delegate with the network simulated as gone and returns its text. The switch is off
    /// again on return, so the next call reaches the server.
    /// </summary>
    private string Offline(Func<string> play)
    {
        var config = _player.Resolve<Config>();
        config.SimulateOffline = true;
        var outcome = play();
        config.SimulateOffline = false;
        return outcome;
    }

    private void ForgetTheDevice()
    {
        _player.Models.Init(null);
        _game.Run(Network.Login());
    }

    private string Play(StageSheet.Row stage, double? score)
    {
        _game.Step();
        _game.Run(Network.AdventureEnter(stage.Id));
        return Finish(stage, score);
    }

    private string Finish(StageSheet.Row stage, double? score)
    {
        var team = User.CurrentNormalCats.Value.Select(cat => cat.CatId).ToList();
        // A null score is a run that was given up: no clear time, score 0 and one room fewer. In a
        // stage of 5 rooms a win reports 5 and a loss 4.
        var result = new AdventureResultDto
        {
            StageId = stage.Id,
            ClearedAt = score is null ? null : TimeModel.Now,
            Score = score ?? 0,
            ClearedRoomCount = stage.StageRoom.Row.GetRooms(null).Count - (score is null ? 1 : 0),
            KilledEnemyCount = 20,
            MaxCombo = 12,
            ParticipatedCatIds = team,
            CurrentCatIds = team,
            SuperPassSeasonId = User.CurrentSuperPass.Value.Id.Value,
            AutoFreeWheel = true,
        };
        var lines = _game.Run(Network.AdventureResult(result)).Items;
        return Lines(lines.Select(line => $"{stage.Id} {line.Tag} {line.Type} {line.Specifier} {line.Amount}"));
    }

    /// <summary>
    /// Items, cats and stages are sorted, because the two sides may fill their collections in
    /// different orders. The deck and the wheels are left as they come, so a difference in their
    /// order fails the comparison.
    /// </summary>
    private string State() =>
        Lines([
            $"gold {User.SoftCurrency.Value} gems {User.HardCurrency.Value} stamina {User.Stamina.Value} stars {User.Star.Value}",
            .. User
                .Items.Where(item => item.Value.HasItem.Value)
                .Select(item => $"{item.Key} {item.Value.Count.Value}")
                .Order(),
            .. User.OwnedCats.Select(cat => cat.Id.Value).Order(),
            .. User.CurrentNormalCats.Value.Select(cat => cat.ToString()),
            .. User
                .Stages.Where(stage => stage.Value.IsCleared.Value)
                .Select(stage => $"{stage.Key} {stage.Value.Star.Value}")
                .Order(),
            .. User.Wheels.Values.Select(slot => $"wheel {slot.Type.Value} {slot.Amount.Value} {slot.Received.Value}"),
        ]);

    /// <summary>
    /// The closing line break keeps blocks apart when callers join them with +.
    /// </summary>
    private static string Lines(IEnumerable<string> lines) => string.Join('\n', lines) + '\n';
}
