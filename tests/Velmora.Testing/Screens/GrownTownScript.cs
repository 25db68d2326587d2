/*
 * Enters town twice with the same player, once on arrival and once after the clock has moved on
 * during a restart, so that idle rewards are waiting. It then sets a team and stamina directly on
 * the user's data for the town pictures.
 */
using Velmora.Client.Data;
using Velmora.Client.Town.Idle;

namespace Velmora.Testing.Screens;

/// <summary>A town with every building and a full team, to which the player comes back after a while.</summary>
public sealed class GrownTownScript : ScreenScript
{
    protected override void Play()
    {
        Game.SignUp(Player.Late);
        // Popups are left open here, because the one that greets the player is the subject.
        Game.PlayToTown(closesPopups: false);
        Picture("ChapterClearPopup.OnArrival");
        Game.ClosePopups();
        Game.Restart(() => Game.Clock.Advance(TimeSpan.FromMinutes(80.4)));
        Game.PlayToTown(closesPopups: false);
        Game.WaitFor<IdleRewardPopup>();
        Picture(nameof(IdleRewardPopup));
        Game.ClosePopups();

        var user = Game.Resolve<ModelContainer>().User;
        // Six cats fill slots 0 to 5. This changes the client's model only, with no call to the
        // server.
        user.CurrentNormalDeck.Cats.Value =
        [
            new("marmalade", 0),
            new("fletch", 1),
            new("mochi", 2),
            new("boulder", 3),
            new("willow", 4),
            new("pip", 5),
        ];
        user.Stamina.Value = 28;
        Picture("Town", after: 1.5f);

        Game.Tap("BTN_Bottom_TownCollect");
        Picture("BuildingTabUI");
        Game.Tap("BTN_Building_Back");

        Game.TapBuilding("market");
        Picture("Town.Harvest", after: 0.4f);
    }
}
