using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Testing;
using Velmora.Testing.Screens;

namespace Velmora.Bench;

/// <summary>
/// The longest frame round the opening of any popup, over all the screen scripts. They are played twice: the first time
/// includes compiling each popup's code, as the first opening after a launch does.
/// </summary>
internal sealed class PopupBenchmark : Benchmark
{
    private const int FramesBefore = 3;
    private const int FramesAfter = 5;

    public override List<(string Name, double Value)> Run() => [.. Measure()];

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        foreach (var figure in new[] { "popup.open_ms", "popup.open_compiled_ms" })
        {
            var worst = new Dictionary<string, double>();
            foreach (var script in ScreenScript.All())
                script.Run(new GameSetup { AfterFrame = Watch(worst) }, _ => { });

            var slowest = worst.OrderByDescending(popup => popup.Value).ToList();
            Console.Error.WriteLine(
                $"Slowest: {string.Join(", ", slowest.Take(6).Select(popup => $"{popup.Key} {popup.Value:0}"))}"
            );
            yield return (figure, slowest[0].Value);
            yield return (
                figure.Replace("_ms", "_median_ms", StringComparison.Ordinal),
                slowest[slowest.Count / 2].Value
            );
        }
    }

    private static Action<TimeSpan> Watch(Dictionary<string, double> worst)
    {
        var recent = new Queue<double>();
        var openedInFrame = new Dictionary<BwPopup, long>();
        return took =>
        {
            // Behind the loading screen a long frame is the scene's, and nobody feels it.
            var isLoading = SceneLoader.Current.Application.TryResolve<Transition>()?.IsShowing != false;
            recent.Enqueue(isLoading ? 0 : took.TotalMilliseconds);
            if (recent.Count > FramesBefore + 1 + FramesAfter)
                recent.Dequeue();

            foreach (var popup in Scene.FindComponents<BwPopup>())
            {
                openedInFrame.TryAdd(popup, GameTime.Frame);
                if (GameTime.Frame == openedInFrame[popup] + FramesAfter)
                    worst[popup.GetType().Name] = Math.Max(worst.GetValueOrDefault(popup.GetType().Name), recent.Max());
            }
        };
    }
}
