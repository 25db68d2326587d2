/*
 * Provides the fixture that server tests derive from. InitializeAsync packs the game sheets,
 * starts a server in a temporary folder, connects a client and signs up the player; DisposeAsync
 * takes this down and fails the test if the server reported errors. Tests can swap the server with
 * Restart, which keeps the client's credentials, and use the helpers for calls, expected refusals
 * and debugging cheats. The manual clock and fixed seed make time and random draws repeatable.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Newtonsoft.Json.Linq;
using Velmora.Core.Data;
using Velmora.Core.Data.Import;
using Velmora.Core.Data.Storage;
using Velmora.Testing.Server;

namespace Velmora.Server.Tests;

/// <summary>
/// A server on a loopback port with one signed-in player. It plays by the small sheets beside the tests, whose round
/// numbers stay put when the game's balance changes. The player starts with 1000 gold, 100 gems and 20 stamina.
/// </summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-server-").FullName;
    private readonly List<Exception> _faults = [];

    /// <summary>A Wednesday morning in Pacific time, on the second day of the spring season.</summary>
    protected ManualClock Clock { get; } = new(new DateTime(2026, 3, 4, 18, 0, 0, DateTimeKind.Utc));

    protected SheetContainer Sheets { get; } = new(NullLogger.Instance);
    protected ServerOptions Options { get; private set; } = null!;
    protected GameServer Server { get; private set; } = null!;
    protected HttpClient Http { get; private set; } = null!;
    protected ApiClient Api { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "remote"));
        await PackSheets(Path.Combine(content, "DS.zip"));

        // Port 0 lets the system pick a free port, so the real address is known from Server.Url
        // after the start. The clock is read through the delegate, so moving Clock moves the
        // server's time too.
        Options = new ServerOptions
        {
            DataDirectory = Path.Combine(_folder, "data"),
            ContentDirectory = content,
            Url = "http://127.0.0.1:0",
            AllowDebugging = true,
            Clock = () => Clock.UtcNow,
            Seed = 7,
            OnError = _faults.Add,
        };
        Server = await GameServer.StartAsync(Options);
        ConnectTo(Server.Url);
        await Api.SignUp("Tester");
    }

    /// <summary>
    /// The server goes before the folder, whose files it uses. Faults are thrown last so that the
    /// cleanup is done by then.
    /// </summary>
    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
        if (_faults.Count > 0)
            throw new AggregateException(_faults);
    }

    /// <summary>Fills <see cref="Sheets"/> and writes the archive that the server reads.</summary>
    protected virtual async Task PackSheets(string archive)
    {
        var stored = Path.Combine(_folder, "sheets");
        await Sheets.Bake(new CsvSheetImporter(Path.Combine(AppContext.BaseDirectory, "Sheets")));
        await Sheets.Store(stored);
        ArchiveUtility.Compress(stored, archive);
    }

    /// <summary>
    /// Changed options hold for this server alone: a later call without an argument goes back to
    /// Options.
    /// </summary>
    protected async Task Restart(ServerOptions? options = null)
    {
        await Server.DisposeAsync();
        Server = await GameServer.StartAsync(options ?? Options);
        ConnectTo(Server.Url);
    }

    /// <summary>Points the player's client at another address, with the credentials that it holds.</summary>
    protected void ConnectTo(string url)
    {
        // On the first call, from InitializeAsync, neither client exists yet, hence the null
        // checks.
        Http?.Dispose();
        // A proxy set on the machine must not catch requests to the loopback address.
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(url) };
        // The initializer reads the credentials from the old Api before the property is replaced.
        Api = new ApiClient(Http)
        {
            UserId = Api?.UserId ?? "",
            Secret = Api?.Secret ?? "",
            AccessToken = Api?.AccessToken,
        };
    }

    /// <summary>The player as the server has stored them.</summary>
    protected async Task<UserDto> Stored() => (await Api.LogIn()).User;

    protected async Task<ChangesDto> Changes<TRequest, TResponse>(
        Endpoint<TRequest, TResponse> endpoint,
        TRequest request
    )
        where TRequest : Request
        where TResponse : Response => (await Api.Call(endpoint, request)).Changes!;

    protected async Task Refused<TRequest, TResponse>(
        string key,
        Endpoint<TRequest, TResponse> endpoint,
        TRequest request,
        int status = 400
    )
        where TRequest : Request
        where TResponse : Response
    {
        // Posts directly so that the status and the error title can be read from a refused answer.
        var answer = await Api.Post(endpoint.Path, WireJson.Write(request));
        Assert.Equal((status, key), (answer.Status, (string?)JObject.Parse(answer.Body)["title"]));
    }

    /// <summary>
    /// Sets the balance to the amount, so Set(RewardType.Stamina, 1) leaves 1 whatever there was.
    /// It needs a server that allows debugging.
    /// </summary>
    protected Task Set(RewardType type, double amount, string? item = null) =>
        Api.Call(
            CheatSet,
            new()
            {
                Type = type,
                Specifier = item,
                Amount = amount,
            }
        );

    protected Task Give(RewardType type, string id) =>
        Api.Call(
            CheatResource,
            new()
            {
                Type = type,
                Specifier = id,
                Amount = 1,
            }
        );

    /// <summary>
    /// Marks the stage as won without a run, which opens the stages that require it and takes no
    /// stamina.
    /// </summary>
    protected Task Clear(string stageId, int score = 300) =>
        Api.Call(
            CheatStage,
            new()
            {
                StageId = stageId,
                Clear = true,
                Score = score,
            }
        );

    /// <summary>
    /// Throws when the id is missing or appears twice, so a test cannot pass on an absent item.
    /// </summary>
    protected static double Count(List<ItemDto>? items, string id) => items!.Single(item => item.Id == id).Count;

    protected static double Progress(List<AchievementDto>? achievements, string id) =>
        achievements!.Single(each => each.AchievementId == id).Score;

    protected static List<DeckCatDto> Seats(params (string Cat, int Slot)[] seats) =>
        [.. seats.Select(seat => new DeckCatDto { CatId = seat.Cat, Index = seat.Slot })];
}
