using Velmora.Engine.Rendering;
using Velmora.Testing;

namespace Velmora.Bench;

/// <summary>What the town costs while the player only looks at it, with every building at work.</summary>
internal sealed class TownBenchmark : Benchmark
{
    protected override GameSetup Setup => new();

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        Game.EnterTown(Player.Late);
        Game.Advance(2);

        yield return ("town.bytes_per_frame", BytesPerRun(PlayFrame, runs: 600));
        yield return ("town.ms_per_frame", MedianMilliseconds(PlayFrame));
    }

    private void PlayFrame()
    {
        // The date moves too, so that the countdowns are part of the figure.
        Game.Clock.Advance(TimeSpan.FromSeconds(HeadlessGame.FrameSeconds));
        Game.Runtime.Step(HeadlessGame.FrameSeconds);
        Game.Runtime.System<RenderSystem>().BuildFrame();
    }
}
