/*
 * Connects the client to a GameServer in the same process and checks that an upload leaves the
 * player with exactly what offline play had paid. SignUp puts a BadLine between the two, and the
 * tests set its flags to lose requests or answers. They play a run or more, take Holdings as text,
 * mend the line, make one ordinary call that brings the upload along, and compare. InitializeAsync
 * has to finish before SignUp, which needs the sheets and the server.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Client.Data;
using Velmora.Client.Net;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Assets;
using Velmora.Server;
using Velmora.Testing;

namespace Velmora.Client.Tests.Net;

/// <summary>The real client against the real server, on the sheets that ship.</summary>
public sealed class ServerAgreementTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
    /// <summary>
    /// Serves both sides of a test: the client's services are built on it, and the tests pick their
    /// stages from it.
    /// </summary>
    private readonly SheetContainer _sheets = new(NullLogger.Instance);
    private GameServer _server = null!;
    /// <summary>
    /// Set by SignUp. It stays null when a test fails before that, so DisposeAsync has to allow for
    /// null.
    /// </summary>
    private HeadlessGame? _game;
    private PlayerServices? _services;

    public async Task InitializeAsync()
    {
        await using var archive = File.OpenRead(Path.Combine(PackedContent.Find(), PackedContent.SheetArchive));
        _sheets.LoadArchive(archive);
        // The server need not listen, because the client reaches it through the handler that
        // SignUp takes from it.
        _server = await GameServer.StartAsync(
            new()
            {
                DataDirectory = _folder,
                Listen = false,
                Seed = 3,
            }
        );
    }

    public async Task DisposeAsync()
    {
        // The client goes before the server it talks to, and the folder goes last because the
        // server keeps its data there.
        _services?.Dispose();
        _game?.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// With false the server hears of the runs for the first time in the upload. With true it has
    /// already handled them and just its answers were lost, so the upload repeats runs it knows and
    /// must not pay them twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUploadConfirmsExactlyWhatOfflinePlayHadPaid(bool requestsArrive)
    {
        var (line, game, network, user) = SignUp();

        (line.LosesAnswers, line.LosesRequests) = (true, !requestsArrive);
        // The first chapter in order, then its first two stages again, so that replays are covered
        // as well as first clears.
        var route = _sheets.Chapters.Rows[0].Select(stop => stop.Stage.Row).ToList();
        foreach (var stage in route.Concat(route.Take(2)))
        {
            game.Run(network.AdventureEnter(stage.Id));
            // The rooms are counted on a clone of the player's random state. Drawing from the
            // state itself would move it on, and the rewards that depend on it could differ
            // between the two sides.
            game.Run(
                network.AdventureResult(
                    new()
                    {
                        StageId = stage.Id,
                        ClearedAt = TimeModel.Now,
                        ParticipatedCatIds = [.. user.CurrentNormalCats.Value.Select(cat => cat.CatId)],
                        ClearedRoomCount = stage.StageRoom.Row.GetRooms(user.AdventureRandom.Value.Clone()).Count,
                        KilledEnemyCount = 12,
                        MaxCombo = 20,
                        Score = stage.Star2,
                        AutoFreeWheel = true,
                    }
                )
            );
        }
        // Taken while the line is still down, so it holds the device's own reckoning.
        var offline = Holdings(user);

        (line.LosesAnswers, line.LosesRequests) = (false, false);
        game.Run(network.MailIndex());

        Assert.Empty(user.OfflineResults);
        Assert.Equal(offline, Holdings(user));
    }

    // Offline a run that is given up spins the stage's wheel too. The server had paid the run without one when the answer
    // was lost on its way back, and the upload that follows is the same run again.
    [Fact]
    public void AGivenUpRunWhoseAnswerWasLostKeepsTheWheelPrizeOfflinePlayHadPaid()
    {
        var (line, game, network, user) = SignUp();
        var stage = _sheets.Chapters.Rows[0][0].Stage.Row;
        // The entry is made on a working line, so the server knows of it before answers start to
        // get lost.
        game.Run(network.AdventureEnter(stage.Id));

        line.LosesAnswers = true;
        // ClearedAt is left out, which makes this a run that was given up.
        game.Run(
            network.AdventureResult(
                new()
                {
                    StageId = stage.Id,
                    ParticipatedCatIds = [.. user.CurrentNormalCats.Value.Select(cat => cat.CatId)],
                    ClearedRoomCount = 1,
                    KilledEnemyCount = 5,
                    AutoFreeWheel = true,
                }
            )
        );
        // Makes sure that the wheel was spun offline; without a prize the comparison below would
        // prove nothing about it.
        Assert.Equal(1, user.WheelCount.Value);
        var offline = Holdings(user);

        line.LosesAnswers = false;
        game.Run(network.MailIndex());

        Assert.Empty(user.OfflineResults);
        Assert.Equal(offline, Holdings(user));
    }

    /// <summary>A new player on a line that works until the test breaks it.</summary>
    private (BadLine Line, HeadlessGame Game, NetworkLogic Network, UserModel User) SignUp()
    {
        var line = new BadLine(_server.CreateHandler());
        var game = _game = new HeadlessGame(new GameSetup { StartsGame = false, Network = _ => line });
        var services = _services = new PlayerServices(_sheets, new ConfigAsset());
        var network = services.Network;
        // The order matters: the sign-up yields the user id, Init opens the models under it, and
        // the login fills them.
        game.Run(network.Signup(AuthType.Guest, null, "Ada"));
        services.Models.Init(network.UserID);
        game.Run(network.Login());
        return (line, game, network, services.Models.User);
    }

    /// <summary>
    /// Prints what a player holds, for comparison as a whole. Combo and kills are included, so a
    /// run counted twice shows even where its rewards agree. Items and cats are sorted, since their
    /// order may differ after an upload.
    /// </summary>
    private static string[] Holdings(UserModel user) =>
        [
            $"gold {user.SoftCurrency.Value} gems {user.HardCurrency.Value} stamina {user.Stamina.Value} stars {user.Star.Value}",
            $"combo {user.Achievements["flurry"].Score.Value} kills {user.Achievements["mouser"].Score.Value}",
            .. user
                .Items.Values.Where(item => item.Count.Value > 0)
                .Select(item => $"{item.Id.Value} {item.Count.Value}")
                .Order(),
            .. user.OwnedCats.Select(cat => cat.Id.Value).Order(),
        ];

    /// <summary>
    /// A lost request does not reach the server, while a lost answer leaves the server's work done.
    /// Both end in the same exception, so the client cannot tell which of them happened.
    /// </summary>
    private sealed class BadLine(HttpMessageHandler server) : DelegatingHandler(server)
    {
        public bool LosesRequests { get; set; }
        public bool LosesAnswers { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var answer = LosesRequests ? null : await base.SendAsync(request, cancel);
            return answer is null || LosesAnswers ? throw new HttpRequestException("The line is down.") : answer;
        }
    }
}
