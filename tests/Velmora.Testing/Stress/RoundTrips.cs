using R3;
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Stress;

/// <summary>Goes from the town through a stage and back, again and again, and looks for what piles up.</summary>
public static class RoundTrips
{
    /// <summary>Until then caches fill, and popups are made that are kept for later.</summary>
    private const int WarmUpRounds = 2;

    /// <summary>Buffers come and go. Over fifty rounds this still shows a leak of ten kilobytes a round.</summary>
    private const long BytesOfSlack = 512 * 1024;

    /// <returns>A line for each figure that has grown.</returns>
    public static List<string> Run(int rounds, Action<int, Census>? report = null)
    {
        ObservableTracker.EnableTracking = true;
        try
        {
            using var game = new HeadlessGame();
            game.EnterTown(
                Player.Late,
                api => api.Call(Endpoints.CheatSet, new() { Type = RewardType.Stamina, Amount = 100 * rounds })
            );

            // A new day or a finished harvest would change what the town shows.
            game.IsClockStopped = true;
            List<Census> counts = [];
            for (var round = 1 - WarmUpRounds; round <= rounds; round++)
            {
                var run = PlayRound(game);
                game.Log.Trim();
                counts.Add(Census.Take());
                report?.Invoke(round, counts[^1]);
                if (run.IsAlive)
                    return [$"The run of round {round} is still in memory."];
            }
            return Growth(counts[WarmUpRounds - 1], counts[^1]);
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    private static WeakReference PlayRound(HeadlessGame game)
    {
        var map = game.OpenMap();
        while (Scene.Find(Playing.FirstStage) is null)
            game.TurnPage(map, -1);
        game.Tap(Playing.FirstStage);
        game.Resolve<SettingModel>().MirroredControlInited.Value = true;
        game.Tap("BTN_Start");
        game.WaitForScene(SceneKeys.Room);

        var run = game.Resolve<AdventureModel>();
        run.AutoControl.Value = true;
        game.PlayOut();
        game.Runtime.System<RenderSystem>().BuildFrame();
        game.Tap(game.SkipToResult().BTN_Confirm);

        game.WaitForScene(SceneKeys.Town);
        game.ClosePopups();
        game.Advance(3);
        game.Runtime.System<RenderSystem>().BuildFrame();
        return new WeakReference(run);
    }

    private static List<string> Growth(Census first, Census last)
    {
        (string Name, long Excess)[] figures =
        [
            ("objects", last.Objects - first.Objects),
            ("subscriptions", last.Subscriptions - first.Subscriptions),
            ("textures", last.Textures - first.Textures),
            ("assets", last.Assets - first.Assets),
            ("memory", last.Bytes - first.Bytes - BytesOfSlack),
        ];
        return
        [
            .. figures
                .Where(figure => figure.Excess > 0)
                .Select(figure => $"More {figure.Name}: from {first} to {last}"),
        ];
    }
}
