using System.Numerics;
using Velmora.Core.Data;
using Velmora.Server;

namespace Velmora.Testing;

/// <summary>The circumstances in which a <see cref="HeadlessGame"/> starts.</summary>
public sealed record GameSetup
{
    /// <summary>False gives a bare engine with the content, but no server, no services and no scene.</summary>
    public bool StartsGame { get; init; } = true;

    /// <summary>Gives a bare engine the server as well.</summary>
    public bool HasServer { get; init; }

    /// <summary>The build variant; null for the one that players get.</summary>
    public string? ConfigName { get; init; }

    /// <summary>False starts with no bundles, as on the first run, so that the game asks to download them.</summary>
    public bool HasBundles { get; init; } = true;

    /// <summary>Given the way to the game's own server, gives what answers its web requests: a stand-in or a bad line.</summary>
    public Func<HttpMessageHandler, HttpMessageHandler> Network { get; init; } = server => server;

    /// <summary>A profile that outlasts the game. Left out, a temporary one is made and deleted.</summary>
    public string? Folder { get; init; }

    public Vector2 ScreenSize { get; init; } = new(1080, 1920);

    /// <summary>Null leaves it to the saved settings, on a device that speaks English.</summary>
    public LocaleCode? Language { get; init; }
    public DateTime StartTime { get; init; } = new(2026, 3, 4, 18, 0, 0, DateTimeKind.Utc);
    public int Seed { get; init; } = 1;
    public Func<ServerOptions, ServerOptions> AdjustServer { get; init; } = options => options;

    /// <summary>Has the game told, as a host would, that its server could not start, and why.</summary>
    public string? ServerFailure { get; init; }

    /// <summary>Told how long each frame took on this machine.</summary>
    public Action<TimeSpan>? AfterFrame { get; init; }
}
