/*
 * Launches the desktop game five times, each in a process of its own, and reports the median time
 * until its log tells of the first frame. TimeOneStart starts the process, polls HasDrawn and
 * kills the game afterwards, even when the wait fails. The data folder stays between starts,
 * except for its logs, so later starts find what earlier ones left.
 */
using System.Diagnostics;
using Velmora.Engine.Platform;

namespace Velmora.Bench;

/// <summary>The time from the start of the game's process to its first frame, in a real window.</summary>
internal sealed class StartBenchmark : Benchmark
{
    private const int Runs = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        if (!HasDisplayFor("start.ms"))
            yield break;

        var times = Enumerable.Range(0, Runs).Select(_ => TimeOneStart()).Order().ToList();
        yield return ("start.ms", times[Runs / 2]);
    }

    private double TimeOneStart()
    {
        var folder = Path.Combine(Game.DataFolder, "Started");
        var logs = Device.LogFolderIn(folder);
        // The log of an earlier start already holds the awaited sentence and would end the wait at
        // once.
        if (Directory.Exists(logs))
            Directory.Delete(logs, recursive: true);

        var program = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", folder]))!;
        try
        {
            while (!HasDrawn(logs))
            {
                // Doubles as the pause between polls: it waits up to 5 ms and returns true as soon
                // as the game has exited.
                if (game.WaitForExit(TimeSpan.FromMilliseconds(5)) || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The game drew no frame.");
            }
            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static bool HasDrawn(string logs) =>
        Directory.Exists(logs) && Directory.EnumerateFiles(logs, "*.log").Any(MentionsFirstFrame);

    private static bool MentionsFirstFrame(string log)
    {
        // The game may still have the log open for writing, so the sharing mode has to allow a
        // writer, or the opening could fail.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains("The first frame is on the screen.", StringComparison.Ordinal);
    }
}
