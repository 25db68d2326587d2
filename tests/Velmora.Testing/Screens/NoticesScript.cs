/*
 * Opens a series of small popups one after another, then moves the clock towards a maintenance
 * window set up beforehand. Adjust fixes that window relative to the start time and keeps its
 * beginning in a field, from which Play works out how far to move. The maintenance part comes last
 * because it ends the session with a restart.
 */
using R3;
using Velmora.Client.Net;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Boot;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Screens;

/// <summary>The small popups around the game, on a day that ends with maintenance.</summary>
public sealed class NoticesScript : ScreenScript
{
    private DateTime _maintenance;

    protected override GameSetup Adjust(GameSetup setup)
    {
        _maintenance = setup.StartTime.AddMinutes(30);
        // With a start at 18:00, maintenance runs from 18:30 to 20:05.
        var window = new MaintenanceDto { StartsAt = _maintenance, EndsAt = _maintenance.AddMinutes(95) };
        return setup with { AdjustServer = options => options with { Maintenance = window } };
    }

    protected override void Play()
    {
        Game.EnterTown();
        Game.Resolve<HelpPopup.Loader>().Show(null);
        Picture(nameof(HelpPopup));
        Game.Tap("BTN_Ask");
        // The agreement opens from the help popup, so closing all popups here clears both.
        PictureAndClose(nameof(CsAgreementPopup));
        Game.Resolve<CreditPopup.Loader>().Show(Unit.Default);
        PictureAndClose(nameof(CreditPopup));
        Game.Resolve<RateUsPopup.Loader>().Show(null);
        PictureAndClose(nameof(RateUsPopup));
        Game.Resolve<VersionPopup.Loader>().Show(Unit.Default);
        PictureAndClose(nameof(VersionPopup));
        Game.Resolve<DateOfBirthPopup.Loader>().Show(Unit.Default);
        PictureAndClose(nameof(DateOfBirthPopup));
        // The popup is given the current name and the call that carries out the renaming.
        Game.Resolve<PlayerNamePopup.Loader>().Show(new(SignIn.PlayerName, Game.Resolve<NetworkLogic>().Rename));
        PictureAndClose($"{nameof(PlayerNamePopup)}-rename");
        Game.CollideWithOwnProfile(FirebaseAuthProviderType.Facebook);
        PictureAndClose(nameof(AccountLinkPopup));

        var banner = Game.WaitFor<MaintenanceCandidateUI>();
        Game.Advance(2);
        // Moves to five minutes before maintenance, however much time the popups above have used.
        Game.Clock.Advance(_maintenance.AddMinutes(-5) - Game.Clock.GetUtcNow());
        Game.WaitUntil(() => banner.IsShowing);
        Picture(nameof(MaintenanceCandidateUI), after: 3.4f);

        // Ten minutes more lands about five minutes inside the window, so the restarted game meets
        // the maintenance popup.
        Game.Restart(() => Game.Clock.Advance(TimeSpan.FromMinutes(10)));
        Game.WaitFor<MaintenancePopup>();
        Picture(nameof(MaintenancePopup));
    }

    private void PictureAndClose(string name)
    {
        Picture(name);
        Game.ClosePopups();
    }
}
