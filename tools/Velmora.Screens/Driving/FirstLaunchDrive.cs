using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Testing;

namespace Velmora.Screens.Driving;

/// <summary>
/// Drives the shipped program with the X server's own mouse and key events, from its first launch through a fight. A
/// headless game of the same size takes each step first, to tell where the button is.
/// </summary>
internal sealed class FirstLaunchDrive(RealGame real, HeadlessGame guide)
{
    private const string Name = "Whiskers";
    private const string PopupShown = "show_popup";
    private const string PopupHidden = "hide_popup";

    /// <summary>With its quotes, as the start screen's own question ends in the same name.</summary>
    private const string Question = $"\"{nameof(YesNoPopup)}\"";

    /// <returns>Everything that went wrong.</returns>
    public static IReadOnlyList<string> Run()
    {
        using var real = new RealGame();
        try
        {
            real.Until(PopupShown, "YesNoPopup");
            using var guide = new HeadlessGame(new GameSetup { HasBundles = false, ScreenSize = real.Size });
            var drive = new FirstLaunchDrive(real, guide);
            drive.SignUp();
            drive.Fight();
            return real.Quit() ? [.. real.Errors] : ["The game did not end in good order.", .. real.Errors];
        }
        catch (GameFailedException failure)
        {
            return [failure.Message, .. real.Errors];
        }
    }

    private void SignUp()
    {
        guide.WaitFor<PreLoadingYesNoPopup>();
        real.Until(PopupHidden, "YesNoPopup", gesture: ClickOn("BTN_Yes"));
        real.Until(PopupShown, nameof(AccountTypeSelectPopup), gesture: ClickOn("BTN_Play"));
        real.Until(PopupShown, Question, gesture: ClickOn("BTN_Guest"));
        real.Until(PopupShown, nameof(TosAgreementPopup), gesture: ClickOn("BTN_Yes"));
        real.Until(PopupShown, nameof(PlayerNamePopup), gesture: ClickOn("BTN_Accept"));

        guide.WaitFor<PlayerNamePopup>();
        guide.Type(Name);
        real.Until(PopupHidden, nameof(TosAgreementPopup));
        real.Type(Name);
        real.Until(PopupHidden, nameof(PlayerNamePopup), gesture: ClickOn("BTN_Confirm"));
    }

    private void Fight()
    {
        Dismiss(lesson: 1);
        real.Until(PopupShown, Question, times: 2, gesture: ClickOn("BTN_Skip"));
        real.Until("skip_room", gesture: ClickOn("BTN_Yes"));
        Dismiss(lesson: 2);

        // A cat that stands still attacks. Afterwards it feels its way along the far wall to the gate.
        real.Until("clear_room", "attack");
        var leftwards = false;
        real.Until("enter_room_gate", "attack", gesture: () => real.Hold((leftwards = !leftwards) ? "w+a" : "w+d", 4));
    }

    private void Dismiss(int lesson)
    {
        guide.WaitFor<TutorialDialogPopup>();
        guide.WaitForScene(SceneKeys.Room);
        real.Until(PopupShown, nameof(TutorialDialogPopup), times: lesson);
        real.Until(PopupHidden, nameof(TutorialDialogPopup), times: lesson, gesture: ClickOn("BTN_Confirm"));
    }

    private Action ClickOn(string button)
    {
        guide.WaitFor(button);
        guide.Advance(1);
        guide.Tap(button);
        var point = guide.Device.Input.MousePosition;
        guide.Advance(1);
        return () => real.Click(point);
    }
}
