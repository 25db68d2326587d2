/*
 * Fills a room with cats, lets it run for a moment and then builds its frame over and over without
 * stepping the game, so that the builds work on the same scene. Time and allocations come from
 * those builds. The draw calls are a count, taken from one further build.
 */
using System.Numerics;
using Velmora.Engine.Rendering;
using Velmora.Testing.Screens;

namespace Velmora.Bench;

/// <summary>The engine's side of drawing a crowded room: from the scene to the finished draw lists.</summary>
internal sealed class RenderBenchmark : Benchmark
{
    private const int Cats = 60;

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var room = new MeadowRoom(Game);
        for (var i = 0; i < Cats; i++)
        {
            // Six cats to a row, 1.6 apart: cat 0 stands at (-4, 0, -7.5) and cat 59 at (4, 0,
            // 6.9).
            var home = new Vector3(i % 6 * 1.6f - 4, 0, i / 6 * 1.6f - 7.5f);
            room.AddCat("marmalade", home, -home);
        }
        Game.Advance(1);

        var rendering = Game.Runtime.System<RenderSystem>();
        yield return ("render.build_ms", MedianMilliseconds(() => rendering.BuildFrame(), runs: 2000));
        yield return ("render.bytes_per_frame", BytesPerRun(() => rendering.BuildFrame()));
        yield return ("render.draw_calls", rendering.BuildFrame().World.List.Commands.Length);
    }
}
