using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Velmora.Server.Http;
using Velmora.Server.Storage;

namespace Velmora.Server;

/// <summary>A running game server, inside the game's process or on its own. Disposing it stops it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly AccountStore _store;
    private readonly Router _router;
    private WebApplication? _host;

    private GameServer(ServerOptions options)
    {
        var content = new ContentFiles(options.ContentDirectory);
        _store = AccountStore.Open(options.DataDirectory);
        _router = new Router(options, content, new Api(options, content, _store));
        Url = options.Url;
    }

    /// <summary>The address that clients use, with the real port and without a trailing slash.</summary>
    public string Url { get; private set; }

    /// <exception cref="ServerStartException">The port is busy, or the content or the database cannot be opened.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            if (options.Listen)
                await server.ListenAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Reaches the server without a socket. Every request is answered before the call returns.</summary>
    public HttpMessageHandler CreateHandler() => new InProcessHandler(_router.HandleAsync);

    public async ValueTask DisposeAsync()
    {
        if (_host is { } host)
        {
            _host = null;
            await host.StopAsync().ConfigureAwait(false);
            await host.DisposeAsync().ConfigureAwait(false);
        }
        _store.Dispose();
    }

    private async Task ListenAsync()
    {
        // The empty builder reads no configuration files or variables and logs nothing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(Url);
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        _host = builder.Build();
        _host.Run(_router.HandleAsync);
        try
        {
            await _host.StartAsync().ConfigureAwait(false);
        }
        catch (IOException failure) when (failure.InnerException is AddressInUseException)
        {
            throw new ServerStartException(
                $"The game server cannot start because {Url} is already in use, perhaps by another copy of the game.",
                failure
            );
        }
        catch (Exception failure)
            when (failure is IOException or SocketException or FormatException or InvalidOperationException)
        {
            throw new ServerStartException($"The game server cannot listen on {Url}: {failure.Message}", failure);
        }
        Url = _host.Urls.First().TrimEnd('/');
    }

    /// <summary>Leaves the process's signals to its owner; the default lifetime would swallow Ctrl+C.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
