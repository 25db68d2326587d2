using System.Net.Sockets;
using Velmora.Client.Shell.Boot;
using Velmora.Engine.Diagnostics;
using Velmora.Server;

namespace Velmora.Desktop.Services;

/// <summary>
/// The game server that runs inside the game's own process unless the player names another. It starts beside the
/// window, as the game has nothing to ask it until the logo is over.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    public const string Url = ServerOptions.DefaultUrl;

    private readonly Task<GameServer> _starting;

    public LocalServer(LaunchOptions launch, string contentFolder)
    {
        var options = new ServerOptions
        {
            DataDirectory = Path.Combine(launch.DataFolder, "Server"),
            ContentDirectory = contentFolder,
            AllowDebugging = launch.ConfigName == ConfigAsset.DevelopConfigFile,
            OnError = Log.Exception,
        };
        _starting = Task.Run(() => StartAsync(options));
        Start = new ServerStart(FailureOf(_starting));
    }

    /// <summary>For the game, which tells the player why the server could not start, and then quits.</summary>
    public ServerStart Start { get; }

    /// <summary>Reaches this server and no other, whoever holds its port, and whatever proxy the system has.</summary>
    public HttpMessageHandler CreateHandler() => new WaitingHandler(_starting);

    /// <exception cref="ServerStartException">Its content or its database cannot be opened.</exception>
    public void ThrowIfFailed()
    {
        if (_starting.IsFaulted)
            _starting.GetAwaiter().GetResult();
    }

    /// <summary>True when the start failed in a way that the game does not tell the player of.</summary>
    public bool HasFailedUnexpectedly => Start.Failure.IsFaulted;

    // The log is where a player who started the game without a terminal is sent to look.
    private static async Task<string?> FailureOf(Task<GameServer> starting)
    {
        try
        {
            await starting.ConfigureAwait(false);
            return null;
        }
        catch (ServerStartException refusal)
        {
            Log.Exception(refusal);
            return refusal.Message;
        }
    }

    public void Dispose() => Stop().GetAwaiter().GetResult();

    private static async Task<GameServer> StartAsync(ServerOptions options)
    {
        try
        {
            return await GameServer.StartAsync(options);
        }
        catch (ServerStartException refusal) when (refusal.InnerException is IOException or SocketException)
        {
            // The stored account is tied to the address, so another port would not do; no port at all does.
            Log.Warning(refusal.Message);
            return await GameServer.StartAsync(options with { Listen = false });
        }
    }

    private async Task Stop()
    {
        await ((Task)_starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_starting.IsCompletedSuccessfully)
            await _starting.Result.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Holds requests back until the server is up.</summary>
    private sealed class WaitingHandler(Task<GameServer> starting) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var server = await starting.WaitAsync(cancel);
            using var invoker = new HttpMessageInvoker(server.CreateHandler());
            return await invoker.SendAsync(request, cancel);
        }
    }
}
