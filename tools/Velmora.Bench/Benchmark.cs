using System.Diagnostics;
using Velmora.Testing;

namespace Velmora.Bench;

/// <summary>A group of figures, measured in a headless game of its own. Every subclass in this assembly is run.</summary>
internal abstract class Benchmark
{
    private const int WarmUpRuns = 100;

    /// <summary>A bare engine, unless the figures need the whole game.</summary>
    protected virtual GameSetup Setup => new() { StartsGame = false };

    protected HeadlessGame Game { get; private set; } = null!;

    public static IEnumerable<Benchmark> All() =>
        typeof(Benchmark)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!);

    public virtual List<(string Name, double Value)> Run()
    {
        using (Game = new HeadlessGame(Setup))
            return [.. Measure()];
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure();

    protected static double MedianMilliseconds(Action action, int runs = 300) =>
        SortedMilliseconds(action, runs)[runs / 2];

    /// <summary>The time of each run, the fastest first.</summary>
    protected static double[] SortedMilliseconds(Action action, int runs)
    {
        WarmUp(action, runs);
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>The bytes that one run allocates on this thread, on average.</summary>
    protected static double BytesPerRun(Action action, int runs = 300)
    {
        WarmUp(action, runs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    /// <summary>Says so when a figure has to be left out.</summary>
    protected static bool HasDisplayFor(string figure)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return true;

        Console.Error.WriteLine($"{figure} needs a display; xvfb-run gives it one.");
        return false;
    }

    private static void WarmUp(Action action, int runs)
    {
        for (var i = 0; i < Math.Min(runs, WarmUpRuns); i++)
            action();
    }
}
