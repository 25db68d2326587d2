/*
 * Walks an advanced player through the map's later pages and on to the hard stages, ending at the
 * warning that BTN_Start brings up. The map popup stays open throughout, so its reference serves
 * for scrolling, turning pages and switching to hard.
 */
using Velmora.Client.Progression;

namespace Velmora.Testing.Screens;

/// <summary>The other pages of the chapter map, for a player who has cleared them.</summary>
public sealed class LateMapScript : ScreenScript
{
    protected override void Play()
    {
        Game.SignUp(Player.Late);
        Game.PlayToTown();
        var map = Game.OpenMap();
        Picture("ChapterPopup.Caverns");
        map.scrollRect.NormalizedPosition = 1;
        Picture("ChapterPopup.Caverns.Top");

        Game.TurnPage(map, 1);
        Picture("ChapterPopup.ComingSoon");

        Game.Tap(map.TOG_Hard);
        Picture("ChapterPopup.Hard");
        Game.Tap("hard_1_challenge_1");
        var stage = Game.WaitFor<StagePopup>();
        Picture("StagePopup.Cleared", after: 2.2f);
        Game.Tap(stage.BTN_Start);
        Picture(nameof(StageWarningPopup));
    }
}
