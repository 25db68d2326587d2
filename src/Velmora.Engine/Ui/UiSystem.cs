/*
 * Keeps the list of canvases, hands the device to the pointer router at the start of a frame, and
 * lays every listed canvas out at its end. HitTest chooses between canvases by sorting layer and
 * order, and Hit then searches the chosen canvas's nodes from front to back. The order in which
 * canvases were added matters too, because it settles ties.
 */
using System.Numerics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Ui;

/// <summary>Knows the canvases that are switched on, keeps them laid out, and sends the pointers to their widgets.</summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _router;

    public UiSystem() => _router = new PointerRouter(this);

    public static UiSystem Current => Runtime.Current.System<UiSystem>();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The topmost node that stops a press on a pixel; null where the press would reach the world.</summary>
    public Node? HitTest(Vector2 screen)
    {
        Node? hit = null;
        (SortingLayer, int) top = default;
        // Runs backwards, and a later candidate must be strictly above the hit so far, so of two
        // canvases with equal sorting the one added last wins.
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.SortsItself || canvas.Pass != DrawPass.Screen || !CanvasGroup.AllowsPointer(canvas.Node))
                continue;
            if (hit is not null && !IsAbove(canvas, top))
                continue;

            canvas.UiRect.EnsureLayout();
            if (Hit(canvas.Node, canvas, screen) is { } found)
                (hit, top) = (found, (canvas.SortingLayer, canvas.SortingOrder));
        }
        return hit;
    }

    /// <summary>The node that a tap on a pixel would click.</summary>
    public Node? ClickTargetAt(Vector2 screen) => PointerRouter.NodeWith<IClickHandler>(HitTest(screen));

    /// <summary>Whether a press on the node would now be stopped there without reaching anything.</summary>
    public static bool RefusesPressOn(Node node) => PointerRouter.IsRefused(node);

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void BeginFrame() => _router.Route(Device.Current);

    protected internal override void EndFrame()
    {
        // Goes by index because a foreach would throw if laying out one canvas added or removed
        // another.
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].UiRect.EnsureLayout();
    }

    private static bool IsAbove(Canvas canvas, (SortingLayer Layer, int Order) other) =>
        canvas.SortingLayer != other.Layer ? canvas.SortingLayer > other.Layer : canvas.SortingOrder > other.Order;

    private static Node? Hit(Node node, Canvas canvas, Vector2 screen)
    {
        var catches = false;
        foreach (var component in node.ComponentSpan)
        {
            switch (component)
            {
                // These cases drop the node with its whole subtree. For a clip this means that a
                // child reaching outside it cannot be hit there, even where the child's own
                // rectangle covers the pixel.
                case Canvas nested when nested != canvas && (!nested.Enabled || nested.OverrideSorting):
                case CanvasGroup { Enabled: true, CatchesPointer: false }:
                case ClipArea or ScrollView when component.Enabled && !Covers(node, screen):
                    return null;
                case Graphic { Enabled: true } graphic when graphic.Catches(screen):
                case IPointerTarget { CatchesPointer: true } when component.Enabled:
                    catches = true;
                    break;
            }
        }

        // Children are tried before the node itself and the last child first, so a node's own
        // catch counts only when nothing beneath it is hit.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].ActiveInHierarchy && Hit(node.Children[i], canvas, screen) is { } found)
                return found;
        }
        // The node's own rectangle is tested only here, so without a clip, children may be hit
        // outside it.
        return catches && Covers(node, screen) ? node : null;
    }

    /// <summary>
    /// A node without a UiRect covers nothing.
    /// </summary>
    private static bool Covers(Node node, Vector2 screen) =>
        node.GetComponent<UiRect>()?.ContainsScreenPoint(screen) == true;
}
