using Velmora.Client.Net;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Tables;
using Velmora.Core.NetTypes;
using Velmora.Engine.Diagnostics;
using Velmora.Testing.Server;

namespace Velmora.Testing.Stress;

/// <summary>Breaks the line to the server for a while, and knows which errors and disagreements that excuses.</summary>
internal sealed class Mischief(FaultyLine line, Random random)
{
    private const int LongestOutage = 60;

    private int _actionsLeft;
    private bool _hasBroken;
    private bool _hasLoggedIn;
    private bool _hasCheatedStages;

    public bool IsLineBroken => _actionsLeft > 0;

    /// <summary>The server may have acted on a request without the client knowing, which only a login sets right.</summary>
    public bool IsClientBehind { get; private set; }

    public string Break()
    {
        line.Mend();
        _hasBroken = true;
        _actionsLeft = random.Next(1, LongestOutage);
        if (random.Next(8) == 0)
        {
            IsClientBehind = line.LosesAnswers = true;
            return "lose the answers";
        }

        var (status, body) = random.Next(10) switch
        {
            0 => (500, """{"title":"E_Unknown"}"""),
            1 => (502, "<html>Bad gateway</html>"),
            2 => (200, """{"serverTime":"""),
            3 => (random.Next(2) == 0 ? 403 : 503, ""),
            _ => ((int?)null, ""),
        };
        line.Break(status: status, body: body);
        return $"break the line ({status?.ToString() ?? "dead"})";
    }

    public void Mend()
    {
        _actionsLeft = 0;
        line.Mend();
    }

    /// <summary>Counts one action off the outage, and gives the paths that were requested during it.</summary>
    public string[] Pass()
    {
        string[] requests;
        lock (line.Requests)
        {
            requests = [.. line.Requests];
            line.Requests.Clear();
        }

        if (!IsLineBroken && requests.Contains($"POST {Endpoints.AuthLogin.Path}"))
            (IsClientBehind, _hasLoggedIn) = (false, true);
        _hasCheatedStages |= requests.Contains($"POST {Endpoints.CheatStage.Path}");
        if (IsLineBroken && --_actionsLeft == 0)
            line.Mend();
        return requests;
    }

    /// <summary>A refusal by the real server is no injected fault: the game should not have asked. Only cheats go out unchecked.</summary>
    public bool Excuses(LogEntry error) =>
        error.Exception switch
        {
            // A cheat that takes a stage back can lock a screen that is already open.
            ServerError { Text: "E_Locked" } when _hasCheatedStages => true,
            ServerError { IsDefinite: true } => IsClientBehind
                || error.Message.StartsWith("/cheat/", StringComparison.Ordinal),
            NetworkException => true,

            // The start screen has no sheets to fall back on until it has once downloaded them.
            SheetLoadException => _hasBroken && !_hasLoggedIn,

            // The sheets' check writes what a dead line answered as text, and goes on with the cached sheets.
            null => _hasBroken && error.Message.StartsWith($"{nameof(SheetDownloader)}: ", StringComparison.Ordinal),
            _ => false,
        };
}
