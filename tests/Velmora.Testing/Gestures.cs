using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>What a player does with mouse and keys. It all goes in as input events, and so through real hit-testing.</summary>
public static class Gestures
{
    private const float TapPatience = 5;

    /// <summary>Waits for the active node of that name or path, and taps it.</summary>
    public static void Tap(this HeadlessGame game, string path) => game.Tap(game.WaitFor(path));

    public static void Tap(this HeadlessGame game, Component target) => game.Tap(target.Node);

    /// <summary>
    /// Taps a node. Like a player, it waits a little for a widget that is still covered, switched off or springing in.
    /// </summary>
    public static void Tap(this HeadlessGame game, Node target)
    {
        if (target.GetComponent<UiRect>() is not null)
        {
            var what =
                $"{target.Path} to take a tap (at first it would have landed on {HitOn(target)?.Path ?? "nothing"})";
            game.WaitUntil(() => IsReachable(target), TapPatience, what);
        }
        game.Tap(ScreenPointOf(target));
    }

    public static void Tap(this HeadlessGame game, Vector2 screenPoint)
    {
        game.Press(screenPoint);
        game.Release();
    }

    public static void Press(this HeadlessGame game, Vector2 screenPoint) => game.Point(PointerPhase.Down, screenPoint);

    public static void MoveTo(this HeadlessGame game, Vector2 screenPoint) =>
        game.Point(PointerPhase.Move, screenPoint);

    public static void Release(this HeadlessGame game) => game.Point(PointerPhase.Up, game.Device.Input.MousePosition);

    public static void Drag(this HeadlessGame game, Vector2 from, Vector2 to, int frames = 12)
    {
        game.Press(from);
        for (var frame = 1; frame <= frames; frame++)
            game.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        game.Release();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll towards the end.</summary>
    public static void Scroll(this HeadlessGame game, Node over, float notches)
    {
        game.Device.Input.SendWheel(notches);
        game.MoveTo(ScreenPointOf(over));
    }

    /// <summary>Holds a key down for a while, or for one frame.</summary>
    public static void PressKey(this HeadlessGame game, Key key, float seconds = HeadlessGame.FrameSeconds)
    {
        game.Device.Input.SendKey(key, down: true);
        game.Advance(seconds);
        game.Device.Input.SendKey(key, down: false);
        game.Step();
    }

    public static void Type(this HeadlessGame game, string text)
    {
        game.Device.Input.SendText(text);
        game.Step();
    }

    /// <summary>The pixel at which the middle of a widget, or an object of the world, is seen.</summary>
    public static Vector2 ScreenPointOf(Node node) =>
        node.GetComponent<UiRect>() is { RootCanvas.InWorld: false } widget
            ? widget.ScreenRect.Center
            : Camera.Main?.WorldToScreenPoint(node.Position).XY()
                ?? throw new GameFailedException($"Neither a canvas nor a camera shows {node.Path}.");

    private static Node? HitOn(Node widget) => UiSystem.Current.HitTest(ScreenPointOf(widget));

    private static bool IsReachable(Node widget) =>
        widget.ActiveInHierarchy
        && HitOn(widget) is { } hit
        && (hit.IsUnder(widget) || widget.IsUnder(hit))
        && !UiSystem.RefusesPressOn(hit)
        && widget.GetComponent<Control>()?.IsInteractable != false;

    private static void Point(this HeadlessGame game, PointerPhase phase, Vector2 screenPoint)
    {
        game.Device.Input.SendPointer(new PointerInput(phase, screenPoint));
        game.Step();
    }
}
