/*
 * Plays 600 frames of a town and then 600 of the standard fight, each drawn in a real window, and
 * reports the peak working set in units of 1024 * 1024 bytes. The peak covers the whole life of
 * the process, the set-up of the game included. Without a display it opens no window and yields no
 * figure.
 */
using System.Diagnostics;
using Velmora.Desktop.Windowing;
using Velmora.Engine.Rendering;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Bench;

/// <summary>The most memory that the process holds over a grown town and the standard fight, drawn in a real window.</summary>
internal sealed class MemoryBenchmark : Benchmark
{
    private const int Frames = 600;

    protected override GameSetup Setup =>
        new()
        {
            ScreenSize = new(540, 960),
            AdjustServer = server => server with { Listen = true, Url = "http://127.0.0.1:0" },
        };

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        if (!HasDisplayFor("peak_rss_mb"))
            yield break;

        using var window = new GameWindow();
        Raylib_cs.Raylib.SetWindowSize(540, 960);
        Game.EnterTown(Player.Late);
        Play();
        StandardFight.Start(Game);
        Play();

        // The peak does not fall again, so one reading after both scenes covers whichever needed
        // more.
        using var process = Process.GetCurrentProcess();
        yield return ("peak_rss_mb", process.PeakWorkingSet64 / (1024.0 * 1024));

        void Play()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                Game.Step();
                window.Present(Game.Runtime.System<RenderSystem>().BuildFrame());
            }
        }
    }
}
