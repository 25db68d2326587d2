using Velmora.Client.Progression;

namespace Velmora.Testing;

/// <summary>What a player does on the chapter map.</summary>
public static class MapGestures
{
    /// <summary>Opens the map from the town. Unless they are wanted, the notices of unlocked features count as seen.</summary>
    public static ChapterPopup OpenMap(this HeadlessGame game, bool showsMilestones = false)
    {
        if (!showsMilestones)
        {
            foreach (var flag in new[] { "UnlockDailyDungeon", "UnlockResourceDungeon", "UnlockHardMode" })
                game.Device.Preferences.SetInt(flag, 1);
        }
        game.Tap("BTN_Menu_Adventure");
        var map = game.WaitFor<ChapterPopup>();
        game.Advance(0.5f);
        return map;
    }

    /// <summary>Taps an arrow of the map and waits until the new page has slid in.</summary>
    public static void TurnPage(this HeadlessGame game, ChapterPopup map, int direction)
    {
        game.Tap(direction < 0 ? map.BTN_Left : map.BTN_Right);
        game.Advance(1.2f);
    }
}
