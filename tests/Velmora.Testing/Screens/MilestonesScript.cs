/*
 * Shows popups directly through their loaders, so none of the milestones has to be earned first. A
 * single town visit serves for them all, and each popup is dismissed by its own button before the
 * next one opens.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Core.Data.Sheets;

namespace Velmora.Testing.Screens;

/// <summary>The notices of what has been unlocked, and the choice of a first team.</summary>
public sealed class MilestonesScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown();
        // Runs over the enum itself, so a newly added mode gets its picture without a change here.
        foreach (var mode in Enum.GetValues<MilestoneDialogPopup.PopupMode>())
        {
            Game.Resolve<MilestoneDialogPopup.Loader>().Show(new() { Mode = mode, Param = "market" });
            Picture($"{nameof(MilestoneDialogPopup)}.{mode}");
            Game.Tap("BTN_Ok");
        }

        var teams = Game.Resolve<SheetContainer>().CatTeamPresets;
        Game.Resolve<TutorialCatSelectPopup.Loader>().Show((teams.Get("Initial"), teams.Get("Spellcasters")));
        Picture(nameof(TutorialCatSelectPopup));
        Game.Tap("BTN_Select2");
    }
}
