/*
 * Starts a run at the first stage and pushes it from room to room until the last, timing each
 * change and keeping only the slowest.
 */
using System.Diagnostics;
using Velmora.Client.Shell.Boot;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Bench;

/// <summary>The work of changing rooms, from the door to the moment the next room runs.</summary>
internal sealed class RoomBenchmark : Benchmark
{
    protected override GameSetup Setup => new();

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var run = Game.StartTrial(Playing.FirstStage, auto: false);
        var slowest = 0.0;
        while (!run.IsLastRoom())
        {
            var start = Stopwatch.GetTimestamp();
            run.RoomIndex.Value++;
            // The flag may still be true for the old room, so its fall has to be seen first;
            // waiting only for true could end at once.
            Game.WaitUntil(() => !run.IsRoomCreated.Value);
            Game.WaitUntil(() => run.IsRoomCreated.Value);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Stands outside the timing, so that the next change begins from a running room.
            Game.WaitForScene(SceneKeys.Room);
        }
        yield return ("room.load_ms", slowest);
    }
}
