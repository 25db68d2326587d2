using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Testing.Stress;

/// <summary>
/// Chooses what to press. It favours what it has seldom pressed and what led to a place where it has seldom been, which
/// takes it several popups deep where an even choice would mostly close them.
/// </summary>
internal sealed class Curiosity(Random random)
{
    private const int PointsTried = 4;

    private readonly Dictionary<string, (int Presses, Place? LedTo)> _known = [];
    private readonly Dictionary<Place, int> _visits = [];
    private string? _lastChoice;

    /// <summary>A widget that a press can reach, and a pixel that hits it. Null when everything is covered.</summary>
    public (Node Widget, Vector2 Point)? Choose()
    {
        var candidates = Scene
            .FindComponents<IPointerTarget>()
            .Where(target =>
                target is IClickHandler or IPressHandler or IDragHandler and not Control { IsInteractable: false }
            )
            .Select(target => ((Component)target).Node)
            .Distinct()
            .Select(node => (Node: node, Key: node.Path))
            .OrderBy(each => -Math.Log(1 - random.NextDouble()) / Appeal(each.Key));
        foreach (var (node, key) in candidates)
        {
            if (PointOn(node) is not { } point)
                continue;

            var (presses, ledTo) = _known.GetValueOrDefault(key);
            _known[_lastChoice = key] = (presses + 1, ledTo);
            return (node, point);
        }
        return null;
    }

    public void Arrived(Place place, bool hasMoved)
    {
        _visits[place] = _visits.GetValueOrDefault(place) + 1;
        if (_lastChoice is { } key && hasMoved)
            _known[key] = (_known[key].Presses, place);
        _lastChoice = null;
    }

    private double Appeal(string key)
    {
        var (presses, ledTo) = _known.GetValueOrDefault(key);
        var novelty = ledTo is { } place ? 4.0 / (1 + _visits[place]) : 0;

        // A run is three right choices away, so without a push few sessions would leave the town.
        var push =
            key.EndsWith("BTN_Start", StringComparison.Ordinal)
            || key.EndsWith("BTN_Menu_Adventure", StringComparison.Ordinal)
                ? 5
                : 1;
        return push * (1 / Math.Sqrt(1 + presses) + novelty);
    }

    private Vector2? PointOn(Node node)
    {
        if (node.GetComponent<UiRect>() is not { } widget)
            return null;

        var area = widget.ScreenRect;
        var screen = new Engine.Maths.Rect(Vector2.Zero, Engine.Platform.Device.Current.Display.Size);
        for (var tried = 0; tried < PointsTried; tried++)
        {
            var point =
                tried == 0 ? area.Center : area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (!screen.Contains(point) || UiSystem.Current.HitTest(point) is not { } hit)
                continue;
            if (hit.IsUnder(node))
                return point;

            // Under another canvas, such as a popup's, the rest of it is most likely covered too.
            if (
                hit.GetComponentInParent<Canvas>() != node.GetComponentInParent<Canvas>()
                && area.Size.Y < screen.Size.Y / 2
            )
                return null;
        }
        return null;
    }
}
