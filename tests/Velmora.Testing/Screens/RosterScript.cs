/*
 * Follows one cat through its level-up and talents, then shows a cat that the player lacks and the
 * filtered roster. The materials and cats are granted on the server before the game logs in, and
 * the steps then build on each other in a single town. Escape is used between talents to leave the
 * cat's popup open, while ClosePopups clears everything between sections.
 */
using Velmora.Client.Cats;
using Velmora.Client.Cats.Talents;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;

namespace Velmora.Testing.Screens;

/// <summary>The roster, and a cat that gains levels and talents.</summary>
public sealed class RosterScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(prepare: async api =>
        {
            await api.Give(RewardType.SoftCurrency, 5000);
            await api.Give(RewardType.Item, 12, "crystal_sun");
            await api.Give(RewardType.Item, 90, "fish_treat");
            await api.Give(RewardType.Item, 20, "coin_marmalade");
            await api.SetLevel("marmalade", 4);
            await api.SetLevel("mochi", 6);
            await api.GiveCat("penny", 2);
        });
        Game.Tap("BTN_Menu_Inventory");
        Picture(nameof(InventoryTabUI));

        var cat = Game.OpenCat("marmalade");
        Picture(nameof(CatInfoPopup));
        Game.Tap(cat.BTN_Upgrade);
        // The shorter wait, half the usual 0.8 seconds, catches the level-up while it is still
        // playing.
        Picture("CatInfoPopup.LevelUp", after: 0.4f);

        Game.Tap("Talent1");
        Game.Tap(Game.WaitFor<CatTalentUpgradePopup>().BTN_Upgrade);
        Picture(nameof(CatTalentUpgradePopup));
        Game.PressKey(Key.Escape);
        Game.Tap("Talent5");
        Picture(nameof(CatTalentUnlockPopup));
        Game.Tap("BTN_Unlock");
        // The same talent is tapped twice: before the unlock it opens the unlock popup, and
        // afterwards the upgrade popup.
        Game.Tap("Talent5");
        Picture("CatTalentUpgradePopup.Skill");
        Game.PressKey(Key.Escape);
        Game.Tap("Talent2");
        Picture("CatTalentUnlockPopup.Locked");
        Game.PressKey(Key.Escape);

        // The popup found earlier is still the one on screen, so its buttons remain usable after
        // moving to the neighbouring cat.
        Game.Tap(cat.BTN_Left);
        Picture("CatInfoPopup.Held");
        Game.Tap(cat.BTN_Story);
        Picture(nameof(CatBackgroundStoryPopup));
        Game.ClosePopups();

        Game.OpenCat("ember");
        Picture("CatInfoPopup.Unowned");
        Game.ClosePopups();
        Game.Tap("Rarities/Rare");
        Picture("InventoryTabUI.Filtered");
    }
}
