using System.Reflection;
using R3;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Screens;
using Velmora.Testing.Stress;

namespace Velmora.Client.Tests;

/// <summary>
/// Proves of each popup that a script pictures that objects and subscriptions return to where they started. It works on
/// a twin with the same parameter, there and then: the popup itself belongs to a flow, and its scene may soon be gone.
/// </summary>
internal sealed class PopupSweep(ScreenScript script)
{
    /// <summary>The first try fills caches, and the scene behind goes on living. A leak shows in every try.</summary>
    private const int Tries = 4;
    private const int FramesShown = 4;

    public HashSet<Type> Classes { get; } = [];

    public List<string> Leaks { get; } = [];

    public void CheckThoseOnScreen()
    {
        foreach (var popup in Scene.FindComponents<BwPopup>().Where(popup => Classes.Add(popup.GetType())))
        {
            ObservableTracker.EnableTracking = true;
            try
            {
                Check(script.Game, popup);
            }
            finally
            {
                ObservableTracker.EnableTracking = false;
            }
        }
    }

    private void Check(HeadlessGame game, BwPopup popup)
    {
        var type = popup.GetType();
        var parameter = type.GetField("_parameter", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(popup);
        var show = type.GetMethods().First(method => method.Name == "Show" && method.DeclaringType!.IsGenericType);

        var twin = MakeTwin();
        ShowAndHide(twin);
        ExpectNoGrowth("each show", () => ShowAndHide(twin));
        twin.Node.DestroyNow();
        ExpectNoGrowth("its destruction", () => ShowAndHide(MakeTwin()).Node.DestroyNow());

        BwPopup MakeTwin()
        {
            var placement = new Placement(popup.Node.Parent) { Inactive = true };
            var made = (BwPopup)script.Services.Instantiate(popup.Node.Source!, placement).GetComponent(type)!;
            made.disappearAnimationTime = 0;
            return made;
        }

        BwPopup ShowAndHide(BwPopup shown)
        {
            show.Invoke(shown, [parameter]);
            game.WaitUntil(() => shown.Node.ActiveSelf || !shown.IsShowing.Value);
            game.Step(FramesShown);
            shown.Hide();
            game.Step(2);
            return shown;
        }

        void ExpectNoGrowth(string occasion, Action use)
        {
            var (objects, subscriptions) = (0, 0);
            for (var i = 0; i < Tries; i++)
            {
                (objects, subscriptions) = (Census.CountObjects(), Census.CountSubscriptions());
                use();
                (objects, subscriptions) = (
                    Census.CountObjects() - objects,
                    Census.CountSubscriptions() - subscriptions
                );
                if (objects <= 0 && subscriptions <= 0)
                    return;
            }
            Leaks.Add(
                $"{type.Name} leaves {objects} objects and {subscriptions} subscriptions behind after {occasion}."
            );
        }
    }
}
