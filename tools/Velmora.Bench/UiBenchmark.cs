/*
 * Opens three screens, lets them settle for a moment and then measures frames that bring no input.
 * PlayFrame steps the runtime and builds the frame without a window. The count of arrangements is
 * read before the first measured frame and again after the last, and the difference is the number
 * of layouts.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Testing;

namespace Velmora.Bench;

/// <summary>What a still screen costs: the kit's gallery under two of its popups.</summary>
internal sealed class UiBenchmark : Benchmark
{
    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var screens = new[] { Game.OpenGallery(), Game.OpenSample("CatCard"), Game.OpenSample("CatCard") };
        Game.Advance(1);
        var arrangements = UiRect.Arrangements;

        yield return ("ui.idle_widgets", screens.Sum(screen => screen.GetComponentsInChildren<Widget>().Count));
        yield return ("ui.idle_bytes_per_frame", BytesPerRun(PlayFrame));
        yield return ("ui.idle_ms_per_frame", MedianMilliseconds(PlayFrame));
        // Covers the 800 frames of both measurements above, warm-ups included, so it has to stay
        // behind them. It is a total, not a figure per frame.
        yield return ("ui.idle_layouts", UiRect.Arrangements - arrangements);
    }

    private void PlayFrame()
    {
        Game.Runtime.Step(HeadlessGame.FrameSeconds);
        Game.Runtime.System<RenderSystem>().BuildFrame();
    }
}
