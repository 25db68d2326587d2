/*
 * Opens the developer's panels where each belongs: on the start screen, in the town and in a run.
 * Play moves through the three in that order, and closes what is open before it leaves the first
 * two.
 */
using Velmora.Client.DevTools;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>The developer's panels of the start screen, the town and a run.</summary>
public sealed class DevToolsScript : ScreenScript
{
    protected override GameSetup Adjust(GameSetup setup) => setup with { ConfigName = "DevelopConfig" };

    protected override void Play()
    {
        // Signs up without entering the town, so the start screen is still there for the first
        // panel.
        Game.SignUp(Player.PastTutorials);
        Game.OpenDeveloperPanel<PreLoadingCheatPopup>();
        Picture(nameof(PreLoadingCheatPopup));
        Game.GoBack();

        Game.PlayToTown();
        Picture(nameof(DebugUI));
        var cheats = Game.OpenDeveloperPanel<CheatPopup>();
        Picture(nameof(CheatPopup));
        Game.Tap(cheats.BTN_Stage);
        Picture($"{nameof(CheatPopup)}-stages");
        Game.ClosePopups();

        var run = Game.StartStage(Playing.FirstStage);
        // Auto control is on by default in StartStage, so the first kill comes without input, and
        // the panel opens over a fight under way.
        Game.PlayUntil(() => run.KilledEnemyCount.Value > 0);
        var panel = Game.OpenDeveloperPanel<DebugPopup>();
        Picture(nameof(DebugPopup));
        foreach (
            var (tab, page) in new[]
            {
                (panel.BTN_RoomSelect, "rooms"),
                (panel.BTN_Loot, "loot"),
                (panel.BTN_Logs, "cats"),
                (panel.BTN_Advanced, "more"),
            }
        )
        {
            Game.Tap(tab);
            Picture($"{nameof(DebugPopup)}-{page}", after: 0.3f);
        }
    }
}
