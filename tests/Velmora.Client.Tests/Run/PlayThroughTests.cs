/*
 * Plays whole runs and checks that the loot counted on the client equals the loot the server pays,
 * also after a defeat, a revival, a restart or a resumed run. Start builds the game and puts
 * ResultTap between client and server, where it stores the raw answers to the result call in
 * _results. Seen collects the run's side, PaidDrops reads the first stored answer, and Totals
 * brings both into one comparable form. Start has to come first in a test, because _game is null
 * until then.
 */
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Results;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Core.NetTypes.Responses;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

/// <summary>The first stage, really played by a new player's team against the real server.</summary>
public sealed class PlayThroughTests : IDisposable
{
    private readonly List<string> _results = [];
    private HeadlessGame _game = null!;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    private UserModel User => _game.Resolve<ModelContainer>().User;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AutoControlWinsAndTheLootSeenIsPaid(int seed)
    {
        var run = Start(seed);

        Assert.True(_game.PlayOut());

        // The stage has three rooms and one boss, and the win must hold for every seed.
        Assert.Equal((3, 1), (run.ClearedRoomCount.Value, run.KilledBossCount.Value));
        Assert.Equal(Totals(Seen(run)), Totals(PaidDrops()));
        Assert.True(User.Stages[Playing.FirstStage].IsCleared.Value);
        Assert.Null(User.ResumeData);
    }

    [Fact]
    public void RunningOutOfTimeKillsTheLeaderWhoMayReviveOnceMoreOrLose()
    {
        var run = Start();
        _game.PlayUntil(() => run.RoomIndex.Value == 1 && run.IsRoomCreated.Value);
        run.RemainTime.Value = 0.5f;
        _game.Tap(_game.WaitFor<LeaderRevivePopup>().BTN_ConfirmFree);
        _game.WaitUntil(() => run.Cats.Count == 3);
        // The revival refills the clock to about 120 seconds; up to one of them may have passed
        // during the wait.
        Assert.InRange(run.RemainTime.Value, 119, 120);
        Assert.Equal(2, run.CatLeader.Value!.Followers.Count);

        // A second timeout ends the stage for good, yet the drops gained so far are still paid.
        run.RemainTime.Value = 0.1f;
        _game.WaitUntil(() => run.IsStageFinished.Value);

        Assert.Equal(Totals(Seen(run)), Totals(PaidDrops()));
        Assert.False(User.Stages.GetOrCreate(Playing.FirstStage).IsCleared.Value);
        Assert.Null(User.ResumeData);
    }

    [Fact]
    public void APlayerWhoKeepsAwayFromTheControlsCanPauseAndGiveUp()
    {
        var run = Start();
        _game.PlayUntil(() => run.RoomIndex.Value == 1);
        Assert.True(_game.Device.Display.KeepAwake);
        run.AutoControl.Value = false;
        Assert.False(_game.Device.Display.KeepAwake);

        // The time is noted at the door, so the later comparison shows that the clock stands still
        // during the transition.
        var (popups, transition, timeAtDoor) = (
            _game.Resolve<BwPopupManager>(),
            _game.Resolve<Transition>(),
            run.RemainTime.Value
        );
        // Escape during the transition must not open the pause popup, neither now nor once the
        // room is in.
        _game.PressKey(Key.Escape);
        _game.WaitUntil(() => !transition.IsShowing);
        Assert.Null(popups.Get<PausePopup>());
        Assert.Equal(timeAtDoor, run.RemainTime.Value, 0.05f);

        _game.WaitForScene(SceneKeys.Room);
        _game.Device.HasFocus.Value = false;
        var pause = _game.WaitFor<PausePopup>();
        Assert.Equal(0, GameTime.Scale);
        _game.Tap(pause.BTN_Exit);
        // A second signal for the end, right after giving up, must not send another result;
        // Assert.Single checks that below.
        run.WhenGameOver.OnNext(true);

        Assert.Equal(Totals(Seen(run)), Totals(PaidDrops()));
        Assert.Single(_results);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FocusLostOnTheWayToTheNextRoomPausesTheRunOnceItIsInUnlessThePlayerCameBack(bool comesBack)
    {
        var run = Start();
        _game.PlayUntil(() => run.RoomIndex.Value == 1);
        var transition = _game.Resolve<Transition>();
        Assert.True(transition.IsShowing);

        _game.Device.HasFocus.Value = false;
        // The focus is lost for a moment inside the transition, where pausing has to wait. Whether
        // it still happens depends on the focus when the room is in.
        _game.Advance(0.2f);
        if (comesBack)
            _game.Device.HasFocus.Value = true;
        _game.WaitUntil(() => !transition.IsShowing);
        _game.Advance(0.5f);

        Assert.Equal(!comesBack, _game.Resolve<BwPopupManager>().Get<PausePopup>() is not null);
        Assert.Equal(comesBack, GameTime.Scale > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunResumedAfterARestartPaysEachRoomOnce(bool wins)
    {
        var run = Start();
        _game.PlayUntil(() => run.IsLastRoom());
        // The ids are copied now, because the restart replaces the run they come from. The resumed
        // run must have the same rooms in the same order.
        var rooms = run.StageRooms.Select(room => room.SpawnerId).ToList();

        _game.Restart();
        _game.PlayToTown();
        _game.Tap("BTN_Menu_Adventure");
        _game.Tap(_game.WaitFor<YesNoPopup>().BTN_Yes);
        _game.WaitForScene(SceneKeys.Room);
        run = _game.Resolve<AdventureModel>();
        Assert.Equal(1, run.RoomIndex.Value);
        Assert.Equal(rooms, run.StageRooms.Select(room => room.SpawnerId));

        run.AutoControl.Value = true;
        _game.PlayUntil(() => wins ? run.IsStageFinished.Value : run.IsRoomFinished.Value);
        // For the losing case this ends the run as a defeat after one finished room. For the
        // winning case the stage is already over, and the late call must not undo the win.
        _game.Resolve<GameManager>().GameOver(false).Forget();

        Assert.Equal(Totals(Seen(run)), Totals(PaidDrops()));
        Assert.Equal(wins, User.Stages.GetOrCreate(Playing.FirstStage).IsCleared.Value);
    }

    [Fact]
    public void ARestartedRunForgetsItsFirstTry()
    {
        var first = Start();
        _game.PlayUntil(() => first.RoomIndex.Value == 1 && first.IsRoomFinished.Value);

        _game.Run(_game.Resolve<GameManager>().RestartGame());
        _game.WaitForScene(SceneKeys.Room);
        var run = _game.Resolve<AdventureModel>();
        // Full health and no damage dealt show that the restart gave the cats a clean state.
        Assert.All(run.Deck.Values, cat => Assert.Equal((1, 0), (cat.HealthRatio, cat.DamageGiven.Value)));

        run.AutoControl.Value = true;
        _game.PlayOut();
        // Loot from the first try must be missing on both sides, or the totals would differ.
        Assert.Equal(Totals(Seen(run)), Totals(PaidDrops()));
    }

    /// <summary>
    /// Gold is counted in Coin, apart from GainedReward, so it is added as a line of its own.
    /// </summary>
    private static List<RewardDto> Seen(AdventureModel run) =>
        [.. run.GainedReward, new() { Type = RewardType.SoftCurrency, Amount = run.Coin.Value }];

    /// <summary>
    /// Adds up amounts by type and specifier, so two lines of 12 and 3 of one item become 15 and
    /// the split into lines does not matter. Lines of zero are left out, since a run without gold
    /// would otherwise have a key that the paid side may lack.
    /// </summary>
    private static Dictionary<string, double> Totals(IEnumerable<RewardDto> lines) =>
        lines
            .Where(line => line.Amount > 0)
            .AggregateBy(line => $"{line.Type} {line.Specifier}", 0.0, (sum, line) => sum + line.Amount)
            .ToDictionary();

    private AdventureModel Start(int seed = 1)
    {
        _game = new HeadlessGame(new GameSetup { Seed = seed, Network = server => new ResultTap(server, _results) });
        return _game.StartStage();
    }

    /// <summary>
    /// Waits for the first answer and then one second more, which gives an unwanted second result
    /// time to reach _results. Lines without the Drop tag are left out, because the run does not
    /// count them as loot seen.
    /// </summary>
    private IEnumerable<RewardDto> PaidDrops()
    {
        _game.WaitUntil(() => _results.Count > 0);
        _game.Advance(1);
        var answer = WireJson.Read<AdventureResultResponse>(_results[0])!;
        return answer.Reward.Items.Where(line => line.Tag == RewardTag.Drop);
    }

    /// <summary>Keeps what the server answers to each result.</summary>
    private sealed class ResultTap(HttpMessageHandler server, List<string> answers) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var response = await base.SendAsync(request, cancel);
            // Reading the content as a string buffers it, so the client can still read the same
            // response afterwards.
            if (request.RequestUri!.AbsolutePath == Endpoints.AdventureResult.Path)
                answers.Add(await response.Content.ReadAsStringAsync(cancel));
            return response;
        }
    }
}
