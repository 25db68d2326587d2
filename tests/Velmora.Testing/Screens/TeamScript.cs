/*
 * Fills team slots with granted cats, looks at the daily presets, and then shows the team and
 * power popups one after another. The first half taps through the real screens. The second half
 * mostly calls loaders with made-up values, which reaches states such as an empty team list
 * without playing up to them.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Decks;
using Velmora.Client.Cats.Team;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Platform;

namespace Velmora.Testing.Screens;

/// <summary>Putting a team together, and the popups about its strength.</summary>
public sealed class TeamScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(prepare: async api =>
        {
            await api.GiveCat("willow", 9);
            await api.GiveCat("boulder", 3);
            await api.GiveCat("penny", 12);
            await api.GiveCat("pip", 3);
        });
        Game.Tap("BTN_Menu_Deck");
        Picture(nameof(DeckPopup));
        Game.Tap("BTN_Replace");
        Picture("CatAddPopup.Empty");
        Game.PressKey(Key.Escape);
        Game.Tap("Slot4");
        Picture(nameof(CatAddPopup));
        Game.Tap("CatInventoryItem_penny");
        // The slot is chosen first and the cat second, so willow goes to the slot tapped here and
        // penny to the one before.
        Game.Tap("Slot5");
        Game.Advance(1);
        Game.Tap("CatInventoryItem_willow");
        Picture("DeckPopup.Changed", after: 1.2f);
        Game.Tap("TOG_Daily");
        Game.Tap("Preset2");
        Picture("DeckPopup.Daily");
        Game.ClosePopups();

        Game.Tap("BTN_Menu_Inventory");
        Game.Tap("BTN_BattlePower");
        PictureAndClose(nameof(TeamPowerPopup));
        Game.Resolve<TeamLevelPopup.Loader>().Show();
        PictureAndClose(nameof(TeamLevelPopup));
        Game.Resolve<TeamLevelUpPopup.Loader>().Show(new(4, 5));
        PictureAndClose(nameof(TeamLevelUpPopup));
        Game.Resolve<TeamSelectPopup.Loader>().Show([]);
        PictureAndClose("TeamSelectPopup.Empty");
        Game.Resolve<TeamSelectPopup.Loader>().Show(["Night Watch", "Mousers", "The Nap Club"]);
        PictureAndClose(nameof(TeamSelectPopup));
        Game.Resolve<CatInfoPowerUpPopup.Loader>().Show(new(NewCat: true, 0, 10));
        PictureAndClose("CatInfoPowerUpPopup.NewCat");
        // The plain name goes to the ordinary case, a rise from 34 to 37, while the new cat above
        // starts from 0.
        Game.Resolve<CatInfoPowerUpPopup.Loader>().Show(new(NewCat: false, 34, 37));
        PictureAndClose(nameof(CatInfoPowerUpPopup));
        Game.Resolve<CatInfoOnGainPopup.Loader>().Show("willow");
        PictureAndClose(nameof(CatInfoOnGainPopup));
    }

    /// <summary>
    /// Closing after each picture keeps one popup from lying over the next, as ClosePopups clears
    /// the whole stack.
    /// </summary>
    private void PictureAndClose(string name)
    {
        Picture(name);
        Game.ClosePopups();
    }
}
