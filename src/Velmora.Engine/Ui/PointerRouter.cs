/*
 * Keeps a Press for a pointer from its down to its up and turns raw input into calls on handler
 * components. Route is the entry: Begin hit-tests and records the press, Move updates it and may
 * hand it to a drag handler, and Release ends it. When a node other than the click target takes
 * the drag, the click is given up, so dragging a list does not also click the row under the
 * finger.
 */
using System.Numerics;
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Ui;

/// <summary>Turns the downs, moves and ups of each pointer into presses, drags and clicks.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>In canvas units.</summary>
    private const float DragThreshold = 14;

    // What lies under a resting mouse changes too, but not so urgently as to test it every frame.
    private const int HoverInterval = 10;

    private readonly List<Press> _presses = [];

    /// <summary>The nearest node, from this one upwards, with a handler that is switched on.</summary>
    public static Node? NodeWith<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                // The component itself must both be a T and catch pointers; two components that
                // each meet half of this do not count.
                if (component is T and IPointerTarget { CatchesPointer: true } && component.IsActiveAndEnabled)
                    return node;
            }
        }
        return null;
    }

    /// <summary>Whether a press that begins on the node now is held off by a filter on it or above it.</summary>
    public static bool IsRefused(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is IPressFilter { RefusesPresses: true } && component.IsActiveAndEnabled)
                    return true;
            }
        }
        return false;
    }

    public void Route(Device device)
    {
        var input = device.Input;
        foreach (var pointer in input.PointerEvents)
        {
            var press = Find(pointer.Id);
            // An up moves the press too, so the last stretch of the way counts and can still start
            // a drag.
            if (press is not null && pointer.Phase != PointerPhase.Down)
                Move(press, pointer.Position);
            // A down for an id that still has a press ends the old one without a click before
            // Begin adds the new one. Only an up may click.
            if (press is not null && pointer.Phase != PointerPhase.Move)
                Release(press, mayClick: pointer.Phase == PointerPhase.Up);
            if (pointer.Phase == PointerPhase.Down)
                Begin(pointer);
        }

        if (
            input.Wheel != 0
            && ui.HitTest(input.MousePosition) is { } over
            && over.GetComponentInParent<ScrollLock>() is null
        )
            over.GetComponentInParent<ScrollView>()?.Wheel(input.Wheel);
        // The cursor keeps its shape while the mouse is down.
        if (!input.IsMouseDown && (!input.PointerEvents.IsEmpty || GameTime.Frame % HoverInterval == 0))
            device.Display.Cursor =
                ui.HitTest(input.MousePosition)?.GetComponentInParent<Control>()?.Cursor ?? CursorShape.Arrow;
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        // By index, because a handler may add or remove components.
        for (var i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            // The node is checked for being alive on each pass, since a handler may also destroy
            // it.
            if (node.Components[i] is not (T handler and { }) || !node.Components[i].Enabled)
                continue;
            // What one handler throws is logged here, so the remaining handlers and pointers still
            // get their turn.
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>
    /// Climbs from the node that was hit to the first drag handler that accepts. A handler that
    /// refuses passes the drag upwards: a vertical list turns down a mostly sideways drag, which a
    /// sideways one around it can then take. Within the threshold (28 pixels at a scale factor of
    /// 2), the search ends at the first handler that does not drag at once.
    /// </summary>
    private static Node? DragTaker(Press press)
    {
        var isFar =
            Vector2.Distance(press.Event.Position, press.Event.PressPosition) > DragThreshold * Canvas.ScaleFactor;
        for (var node = NodeWith<IDragHandler>(press.Hit); node is not null; node = NodeWith<IDragHandler>(node.Parent))
        {
            var handler = node.RequireComponent<IDragHandler>();
            if (!isFar && !handler.DragsAtOnce)
                return null;
            if (handler.AcceptsDrag(press.Event))
                return node;
        }
        return null;
    }

    private static void Move(Press press, Vector2 position)
    {
        if (position == press.Event.Position)
            return;

        press.Event = press.Event with { Delta = position - press.Event.Position, Position = position };
        if (press.Dragged is null && DragTaker(press) is { } taker)
        {
            press.Dragged = taker;
            if (taker != press.Event.ClickTarget)
                press.Event = press.Event with { ClickTarget = null };
            // The pressed node gets its up now, and clearing Pressed keeps Release from sending a
            // second one.
            if (taker != press.Pressed)
            {
                Send<IPressHandler>(press.Pressed, press.Event, static (handler, e) => handler.OnPointerUp(e));
                press.Pressed = null;
            }
            // OnDrag follows with the same event, so the movement that started the drag is not
            // lost. ScrollView subtracts Delta to find where it was grabbed.
            Send<IDragHandler>(taker, press.Event, static (handler, e) => handler.OnBeginDrag(e));
        }

        // A taker switched off in the middle gets no further OnDrag, yet Release still addresses
        // OnEndDrag to it.
        if (press.Dragged is { ActiveInHierarchy: true })
            Send<IDragHandler>(press.Dragged, press.Event, static (handler, e) => handler.OnDrag(e));
    }

    private Press? Find(int id)
    {
        foreach (var press in _presses)
        {
            if (press.Event.PointerId == id)
                return press;
        }
        return null;
    }

    private void Begin(PointerInput pointer)
    {
        // Without a Press, the later moves and up of this pointer find nothing and do nothing.
        if (ui.HitTest(pointer.Position) is not { } hit || IsRefused(hit))
            return;

        // The first press on a list that is still gliding only stops it. It may still go on to drag the list.
        var stopsList = CatchLists(hit);
        var press = new Press
        {
            Hit = hit,
            Pressed = stopsList ? null : NodeWith<IPressHandler>(hit),
            Event = new PointerEvent
            {
                PointerId = pointer.Id,
                Position = pointer.Position,
                PressPosition = pointer.Position,
                ClickTarget = stopsList ? null : NodeWith<IClickHandler>(hit),
            },
        };
        _presses.Add(press);
        Send<IPressHandler>(press.Pressed, press.Event, static (handler, e) => handler.OnPointerDown(e));
    }

    /// <summary>Stops every list around the node, as a row that scrolls sideways may lie in one that glides up.</summary>
    private static bool CatchLists(Node hit)
    {
        // Catch has to run on every list because it stops them; the compound operator does not
        // short-circuit.
        var wasGliding = false;
        for (
            var list = hit.GetComponentInParent<ScrollView>();
            list is not null;
            list = list.Node.Parent?.GetComponentInParent<ScrollView>()
        )
            wasGliding |= list.Catch();
        return wasGliding;
    }

    private void Release(Press press, bool mayClick)
    {
        // Removed before any handler runs, so Find no longer returns this press while they do.
        _presses.Remove(press);
        var pointer = press.Event;
        // A click needs the same target under the release as at the press. The up handlers get
        // this event as well, so they can tell whether a click follows.
        if (!mayClick || ui.ClickTargetAt(pointer.Position) != pointer.ClickTarget)
            pointer = pointer with { ClickTarget = null };

        Send<IPressHandler>(press.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        Send<IClickHandler>(pointer.ClickTarget, pointer, static (handler, e) => handler.OnClick(e));
        Send<IDragHandler>(press.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    /// <summary>One pointer between its down and its up.</summary>
    private sealed class Press
    {
        /// <summary>
        /// Stays set even when the press only stopped a list, as DragTaker starts its search here.
        /// </summary>
        public required Node Hit;
        public PointerEvent Event;
        /// <summary>
        /// Null when no handler was found, when the press stopped a gliding list, or once a drag
        /// has taken over.
        /// </summary>
        public Node? Pressed;
        public Node? Dragged;
    }
}
