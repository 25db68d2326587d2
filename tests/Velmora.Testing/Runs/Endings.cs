using Velmora.Client.Run;
using Velmora.Client.Run.Results;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Shop.Wheel;

namespace Velmora.Testing.Runs;

/// <summary>Short ways to the end of a run and through the popups that follow it.</summary>
public static class Endings
{
    /// <summary>Wins at once, as if every room had been cleared for that score.</summary>
    public static void Win(this AdventureModel run, double score = 2000)
    {
        run.KillScore.Value = score;
        run.ClearedRoomCount.Value = run.StageRooms.Count;
        run.WhenGameOver.OnNext(true);
    }

    public static void Lose(this AdventureModel run) => run.WhenGameOver.OnNext(false);

    /// <summary>Dismisses the score, the ranking, the wheel and the recruits.</summary>
    public static AdventureResultPopup SkipToResult(this HeadlessGame game)
    {
        var popups = game.Resolve<BwPopupManager>();
        game.WaitUntil(
            () =>
            {
                if (popups.IsLastPopup(popups.Get<AdventureResultPopup>()))
                    return true;
                if (popups.Get<RewardWheelPopup>() is { } wheel && popups.IsLastPopup(wheel))
                    Array.Find([wheel.BTN_Free, wheel.BTN_Confirm], button => button.Node.ActiveInHierarchy)?.Click();
                else
                    popups.CloseLastPopup();
                return false;
            },
            what: "the result"
        );
        game.Advance(0.4f);
        return game.WaitFor<AdventureResultPopup>();
    }
}
