namespace Velmora.Server;

/// <summary>The settings of a <see cref="GameServer"/>.</summary>
public sealed record ServerOptions
{
    /// <summary>The client keeps its account under the server's address, so this must never change.</summary>
    public const string DefaultUrl = "http://127.0.0.1:34789";

    /// <summary>The folder of the account database; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The packed content: the sheet archive and the folder of the catalogue and the bundles.
    /// By default artifacts/content, where the build leaves it.</summary>
    public string ContentDirectory { get; init; } =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content"));

    /// <summary>The address to listen on. Port 0 takes any free port.</summary>
    public string Url { get; init; } = DefaultUrl;

    /// <summary>False opens no socket: the server is then reached through <see cref="GameServer.CreateHandler"/> only.</summary>
    public bool Listen { get; init; } = true;

    /// <summary>Accepts the developer tools' cheats.</summary>
    public bool AllowDebugging { get; init; }

    public MaintenanceDto? Maintenance { get; init; }

    /// <summary>Gives the time in UTC.</summary>
    public Func<DateTime> Clock { get; init; } = () => TimeUtils.UtcNow;

    /// <summary>Makes every draw of the game's rules repeatable. Secrets and tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Told about faults of the server itself. Refused requests are not reported.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
