/*
 * Plays a first launch through a failed greeting, the start-up questions, sign-in, terms and name,
 * up to a held loading screen. Adjust routes the game's network through the faulty line before the
 * game exists, and Play then breaks and mends that line.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Boot;
using Velmora.Testing.Server;

namespace Velmora.Testing.Screens;

/// <summary>A first launch, from the maker's logo to the login.</summary>
public sealed class StartScript : ScreenScript
{
    private readonly FaultyLine _line = new();

    protected override GameSetup Adjust(GameSetup setup) => setup with { HasBundles = false, Network = _line.To };

    protected override void Play()
    {
        Picture("Logo", after: 1.5f);
        Game.Log.AllowError("/auth/hello");
        // Requests whose path contains this text get status 500 until Mend, which has to come
        // before the confirm tap so that the next attempt reaches the server.
        _line.Break("/auth/hello", 500);
        Game.WaitFor<PreLoadingAlertPopup>();
        Picture(nameof(PreLoadingAlertPopup));
        _line.Mend();
        Game.Tap("BTN_Confirm");

        Game.WaitFor<PreLoadingYesNoPopup>();
        Picture(nameof(PreLoadingYesNoPopup));
        Game.Tap("BTN_Yes");
        Game.WaitFor("BTN_Play");
        Picture(nameof(PreLoadingUI), after: 2);

        Game.Tap("BTN_Play");
        Picture(nameof(AccountTypeSelectPopup));
        Game.Tap("BTN_Google");
        Picture(nameof(LocalSignInPopup));
        Game.Tap("Profiles/Star");
        Picture(nameof(TosAgreementPopup));
        Game.Tap("BTN_Accept");
        Game.WaitFor<PlayerNamePopup>();
        Game.Type("Whiskers");
        Picture(nameof(PlayerNamePopup));
        Game.Tap("BTN_Confirm");
        Game.WaitFor<TutorialComicPopup>();

        // This task is never completed, so the loading screen stays up at 62 percent while it is
        // pictured.
        var loading = new TaskCompletionSource();
        Game.Resolve<Transition>()
            .Process(progress =>
            {
                progress.Report(0.62f);
                return loading.Task;
            });
        Picture(nameof(TransitionPopup), after: 1.5f);
    }
}
