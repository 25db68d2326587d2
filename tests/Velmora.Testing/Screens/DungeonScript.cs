/*
 * Signs up Player.Late and taps from the town map to Wednesday's stages, where a tap on BTN_Right
 * leads to the Locked picture, taken 1.2 seconds later.
 */
using Velmora.Client.Progression.Dungeons;

namespace Velmora.Testing.Screens;

/// <summary>The daily dungeons on a Wednesday.</summary>
public sealed class DungeonScript : ScreenScript
{
    protected override void Play()
    {
        Game.SignUp(Player.Late);
        Game.PlayToTown();
        Game.Tap(Game.OpenMap().BTN_EventDungeons);
        Picture(nameof(DailyDungeonPopup));

        Game.Tap("Wednesday");
        Picture(nameof(DailyDungeonStagePopup));
        Game.Tap(Game.WaitFor<DailyDungeonStagePopup>().BTN_Right);
        Picture("DailyDungeonStagePopup.Locked", after: 1.2f);
    }
}
