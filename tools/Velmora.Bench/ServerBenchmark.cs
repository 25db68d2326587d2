/*
 * Starts a server on loopback in this process, brings a new player to a late state and times ten
 * calls a round, one after another. Measure blocks until Play has finished, then sorts the times
 * and reads two percentiles from them. Game serves only for its data folder and its clock. The
 * times share one list, so the figures do not tell the calls apart.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Server;
using Velmora.Testing.Server;

namespace Velmora.Bench;

/// <summary>How long a late-game player waits for the server on loopback, over the calls of an evening's play.</summary>
internal sealed class ServerBenchmark : Benchmark
{
    private const int WarmUpRounds = 20;
    private const int Rounds = 200;

    private readonly List<double> _times = [];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        // An iterator like this one cannot await. Task.Run puts Play on the thread pool, so its
        // continuations do not need the thread that is blocked here.
        Task.Run(Play).GetAwaiter().GetResult();
        _times.Sort();
        // 200 rounds of ten calls make 2000 times, so the figures are those at index 1000 and
        // 1980.
        yield return ("server.p50_ms", _times[_times.Count / 2]);
        yield return ("server.p99_ms", _times[_times.Count * 99 / 100]);
    }

    private async Task Play()
    {
        var options = new ServerOptions
        {
            DataDirectory = Game.DataFolder,
            Url = "http://127.0.0.1:0",
            AllowDebugging = true,
            Seed = 1,
        };
        await using var server = await GameServer.StartAsync(options);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = new Uri(server.Url),
        };
        var api = new ApiClient(http);
        var sheets = new SheetContainer(NullLogger.Instance);
        sheets.LoadArchive(await http.GetStreamAsync((await api.Call(Endpoints.AuthHello, new())).SheetDownloadUrl));

        var team = (await api.SignUp("Bench")).Decks[0].Cats;
        await LateGame.Reach(api, sheets);
        var stage = sheets.Stages.Get("chapter_1_boss_1");
        // Rounds -20 to -1 warm up client and server with the same calls; their times are dropped
        // when round reaches 0.
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            if (round == 0)
                _times.Clear();
            Game.Clock.Advance(TimeSpan.FromHours(6));
            await api.Call(Endpoints.CheatSet, new() { Type = RewardType.HardCurrency, Amount = 1000 });
            // Untimed preparation: the level goes back to 1, so that the CatUpgrade below asks for
            // the same three levels in each round.
            await api.Call(Endpoints.CheatLevel, new() { CatId = team[0].CatId, Level = 1 });

            // The score rises by one a round, from Star3 in round -20 to Star3 + 219 in round 199,
            // so no round repeats an earlier score.
            var result = new AdventureResultDto
            {
                StageId = stage.Id,
                ClearedAt = Game.Clock.UtcNow,
                ParticipatedCatIds = team.ConvertAll(seat => seat.CatId),
                ClearedRoomCount = stage.StageRoom.Row.GetRooms(null).Count,
                KilledEnemyCount = 30,
                Score = stage.Star3 + round + WarmUpRounds,
                AutoFreeWheel = true,
            };
            await Time(api.LogIn);
            await Time(() => api.Call(Endpoints.MailIndex, new()));
            await Time(() => api.Call(Endpoints.BuildingCollect, new() { BuildingIds = [.. sheets.Buildings.Keys] }));
            await Time(() => api.Call(Endpoints.PurchasePurchase, new() { PurchaseId = "LeaderRevive" }));
            await Time(() => api.Call(Endpoints.CatUpgrade, new() { CatId = team[0].CatId, Count = 3 }));
            await Time(() => api.Call(Endpoints.CatAssign, new() { Cats = team }));
            await Time(() => api.Call(Endpoints.AdventureEnter, new() { StageId = stage.Id }));
            await Time(() => api.Call(Endpoints.AdventureResult, new() { Result = result }));
            await Time(() => api.Call(Endpoints.RankingResult, new() { StageId = stage.Id, Score = result.Score }));
            await Time(() => api.Call(Endpoints.RankingTotal, new()));
        }
    }

    /// <summary>
    /// A call that throws adds no time: its exception leaves Play and ends the benchmark. Play
    /// awaits each call before the next, so the list needs no lock.
    /// </summary>
    private async Task Time(Func<Task> call)
    {
        var start = Stopwatch.GetTimestamp();
        await call();
        _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
