using System.Reflection;
using R3;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Scenes;
using Velmora.Testing;

namespace Velmora.Client.Tests;

/// <summary>Remembers the popups that a script has pictured, to open and close them again with the same parameters.</summary>
internal sealed class PopupSweep
{
    private const int Rounds = 4;
    private const float SettleSeconds = 0.35f;

    private readonly Dictionary<Type, (BwPopup Popup, object? Parameter)> _seen = [];

    public IEnumerable<Type> Classes => _seen.Keys;

    public void NoteThoseOnScreen()
    {
        foreach (var popup in Scene.FindComponents<BwPopup>())
        {
            var parameter = popup.GetType().GetField("_parameter", BindingFlags.Instance | BindingFlags.NonPublic)!;
            _seen[popup.GetType()] = (popup, parameter.GetValue(popup));
        }
    }

    /// <summary>A popup that is still open belongs to a flow that is waiting for it, and is left alone.</summary>
    public List<string> FindLeaks(HeadlessGame game)
    {
        List<string> leaks = [];
        ObservableTracker.EnableTracking = true;
        try
        {
            foreach (
                var (popup, parameter) in _seen.Values.Where(seen =>
                    seen.Popup.IsAlive() && !seen.Popup.IsShowing.Value
                )
            )
            {
                var counts = Enumerable.Range(0, Rounds).Select(_ => OpenAndClose(game, popup, parameter)).ToList();
                Report(popup, "objects", [.. counts.Select(count => count.Objects)]);
                Report(popup, "subscriptions", [.. counts.Select(count => count.Subscriptions)]);
            }
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
        return leaks;

        // The scene behind goes on living, so only a count that grows with every round is the popup's doing.
        void Report(BwPopup popup, string what, int[] counts)
        {
            if (counts.Zip(counts.Skip(1)).All(pair => pair.Second > pair.First))
                leaks.Add($"{popup.GetType().Name} leaves {what} behind with each show: {string.Join(", ", counts)}");
        }
    }

    private static (int Objects, int Subscriptions) OpenAndClose(HeadlessGame game, BwPopup popup, object? parameter)
    {
        popup
            .GetType()
            .GetMethods()
            .First(method => method.Name == "Show" && method.DeclaringType!.IsGenericType)
            .Invoke(popup, [parameter]);
        game.Advance(SettleSeconds);
        popup.Hide();
        game.Advance(SettleSeconds + popup.disappearAnimationTime);

        var subscriptions = 0;
        ObservableTracker.ForEachActiveTask(_ => subscriptions++);
        return (popup.Node.SelfAndDescendants().Count(), subscriptions);
    }
}
