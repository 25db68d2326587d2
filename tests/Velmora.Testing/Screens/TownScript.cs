/*
 * Takes a newcomer with 450 coins through a locked building, the building of the hall, the gain
 * effects, the idle rewards and a milestone dialog. Later steps depend on the hall having been
 * built and on the clock having moved.
 */
using Velmora.Client.Data;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Town.Bars;
using Velmora.Client.Town.Idle;
using Velmora.Client.Town.Inhabitants;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Screens;

/// <summary>The town of a newcomer, who builds the hall.</summary>
public sealed class TownScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(prepare: api =>
            api.Call(Endpoints.CheatSet, new() { Type = RewardType.SoftCurrency, Amount = 450 })
        );
        Picture("Town.New");

        Game.TapBuilding("fishery");
        Picture("BuildingInfoPopup.Locked");
        Game.ClosePopups();

        Game.TapBuilding("hall");
        Picture("BuildingInfoPopup.Unbuilt");
        Game.Tap("BTN_Upgrade");
        // The three pictures share one timeline, at 0.9, 2.0 and 4.0 seconds after the upgrade
        // tap.
        Picture("Town.Works", after: 0.9f);
        Picture("Town.Built", after: 1.1f);
        Picture("BuildingInfoPopup", after: 2);
        Game.ClosePopups();

        // The client's model is changed directly, without a server call, which is enough to set
        // off the top bar's effects.
        var user = Game.Resolve<ModelContainer>().User;
        user.Star.Value = 3;
        user.Stamina.Value -= 5;
        Game.WaitFor<TopMenuUI>().GainTeamExp(Game.WaitFor("BTN_Menu_Adventure"));
        // The clock jumps just over a minute without the game being stepped that long, and the
        // short wait below catches the gains in motion.
        Game.Clock.Advance(TimeSpan.FromSeconds(61));
        Picture("Town.Gains", after: 0.65f);

        Game.Tap("BTN_Bottom_TownCollect");
        Picture("BuildingTabUI.New");
        Game.Tap(Game.WaitFor<IdleRewardUI>());
        Picture("BuildingTabUI.Idle", after: 0.3f);
        Game.Tap("BTN_Building_Back");
        Game.WaitFor<MilestoneDialogPopup>();
        Picture("MilestoneDialogPopup.Market");
        Game.ClosePopups();

        Game.Resolve<VillagerRescuePopup.Loader>().Show(Game.Resolve<SheetContainer>().Chapters.First());
        Picture(nameof(VillagerRescuePopup));
    }
}
