using System.Net.Sockets;
using Velmora.Engine.Diagnostics;
using Velmora.Server;

namespace Velmora.Desktop.Services;

/// <summary>The game server that runs inside the game's own process unless the player names another.</summary>
internal sealed class LocalServer : IDisposable
{
    private readonly GameServer _server;

    /// <exception cref="ServerStartException">Its content or its database cannot be opened.</exception>
    public LocalServer(LaunchOptions launch, string contentFolder)
    {
        var options = new ServerOptions
        {
            DataDirectory = Path.Combine(launch.DataFolder, "Server"),
            ContentDirectory = contentFolder,
            AllowDebugging = launch.ConfigName?.StartsWith("Production", StringComparison.Ordinal) == false,
            OnError = Log.Exception,
        };
        try
        {
            _server = Start(options);
        }
        catch (ServerStartException refusal) when (refusal.InnerException is IOException or SocketException)
        {
            // The stored account is tied to the address, so another port would not do; no port at all does.
            Log.Warning(refusal.Message);
            _server = Start(options with { Listen = false });
        }
    }

    public string Url => _server.Url;

    /// <summary>Reaches this server and no other, whoever holds its port, and whatever proxy the system has.</summary>
    public HttpMessageHandler CreateHandler() => _server.CreateHandler();

    public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private static GameServer Start(ServerOptions options) => GameServer.StartAsync(options).GetAwaiter().GetResult();
}
