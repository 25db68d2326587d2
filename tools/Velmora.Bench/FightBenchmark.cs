using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Bench;

/// <summary>What a frame of the standard fight costs without drawing, and how that grows with the crowd.</summary>
internal sealed class FightBenchmark : Benchmark
{
    private const int Frames = 1800;

    protected override GameSetup Setup => new();

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        StandardFight.Start(Game);
        var times = SortedMilliseconds(() => Game.Step(), Frames);
        yield return ("fight.step_ms", times[Frames / 2]);
        yield return ("fight.step_p99_ms", times[Frames * 99 / 100]);
        yield return ("fight.bytes_per_frame", BytesPerRun(() => Game.Step(), Frames));

        StandardFight.Start(Game, scale: 4);
        yield return ("fight.x4_ratio", MedianMilliseconds(() => Game.Step(), Frames) / times[Frames / 2]);
    }
}
