using System.Runtime.InteropServices;

namespace Velmora.Server;

/// <summary>Runs the game server on its own, until it is interrupted.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Velmora.Server --data-dir DIR [options]
          --data-dir DIR            where the accounts are kept
          --urls URL                the address to listen on (default http://127.0.0.1:34789)
          --content-dir DIR         the packed content (default: the one built with the server)
          --maintenance START END   a maintenance window, as two ISO 8601 times in UTC
          --allow-debugging         accept the developer tools' cheats
        """;

    private static async Task<int> Main(string[] args)
    {
        if (Parse(args) is not { } options)
        {
            Console.WriteLine(Usage);
            return args is ["--help"] ? 0 : 2;
        }

        try
        {
            await using var server = await GameServer.StartAsync(options);
            var stopped = new TaskCompletionSource();
            using var interrupt = StopOn(PosixSignal.SIGINT, stopped);
            using var terminate = StopOn(PosixSignal.SIGTERM, stopped);
            Console.WriteLine($"Listening on {server.Url}");
            await stopped.Task;
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static PosixSignalRegistration StopOn(PosixSignal signal, TaskCompletionSource stopped) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                stopped.TrySetResult();
            }
        );

    private static ServerOptions? Parse(ReadOnlySpan<string> args)
    {
        var options = new ServerOptions { DataDirectory = "" };
        while (!args.IsEmpty)
        {
            (options, var taken) = args switch
            {
                ["--data-dir", var folder, ..] => (options with { DataDirectory = folder }, 2),
                ["--content-dir", var folder, ..] => (options with { ContentDirectory = folder }, 2),
                ["--urls", var url, ..] => (options with { Url = url }, 2),
                ["--allow-debugging", ..] => (options with { AllowDebugging = true }, 1),
                ["--maintenance", var from, var to, ..]
                    when UtcText.TryParse(from, out var start) && UtcText.TryParse(to, out var end) => (
                    options with
                    {
                        Maintenance = new MaintenanceDto { StartsAt = start, EndsAt = end },
                    },
                    3
                ),
                _ => (options, 0),
            };
            if (taken == 0)
                return null;
            args = args[taken..];
        }
        return options.DataDirectory.Length > 0 ? options : null;
    }
}
