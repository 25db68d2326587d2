using System.Numerics;
using Raylib_cs;
using Velmora.Desktop.Graphics;
using Velmora.Engine.Platform;

namespace Velmora.Desktop.Windowing;

/// <summary>Turns the state of mouse, keyboard and focus into the engine's input events.</summary>
internal sealed class WindowInput
{
    private const uint ButtonDownEvent = 6;

    private static readonly (Key Key, KeyboardKey[] Sources)[] Keys =
    [
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        .. Enum.GetValues<Key>()
            .Except([Key.Shift, Key.Control, Key.Enter])
            .Select(key => (key, new[] { Enum.Parse<KeyboardKey>(key.ToString()) })),
    ];

    private readonly List<KeyboardKey> _struck = [];
    private Vector2 _position;
    private bool _isDown;
    private bool _hasHadFocus;

    /// <summary>Sends what happened since the last call, and returns whether the game has the focus.</summary>
    public bool Feed(InputState input, Viewport viewport)
    {
        FeedMouse(input, viewport);
        FeedKeys(input);

        // Without a window manager the window never gets the focus, and the game must not sit paused for that.
        _hasHadFocus |= Raylib.IsWindowFocused();
        return !_hasHadFocus || (Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
    }

    private void FeedMouse(InputState input, Viewport viewport)
    {
        var density = (float)Raylib.GetRenderHeight() / Math.Max(Raylib.GetScreenHeight(), 1);
        var pixel = Raylib.GetMousePosition() * density;
        var position = new Vector2(pixel.X - viewport.X, Raylib.GetRenderHeight() - pixel.Y - viewport.Y);
        if (position != _position)
            input.SendPointer(new PointerInput(PointerPhase.Move, _position = position));

        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!_isDown && (released || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            _isDown = true;
            input.SendPointer(new PointerInput(PointerPhase.Down, position));
        }
        if (released)
        {
            _isDown = false;
            input.SendPointer(new PointerInput(PointerPhase.Up, position));
        }

        input.SendWheel(Raylib.GetMouseWheelMove());
        WatchForBriefClick();
    }

    /// <summary>
    /// The library compares the button's state between frames, and so misses a click that begins and ends within one, as
    /// a touchpad's does. Told that the button is held, it reports every release; presses still show in a second copy
    /// of the state, which it keeps for touch screens.
    /// </summary>
    private static void WatchForBriefClick() =>
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = ButtonDownEvent });

    private void FeedKeys(InputState input)
    {
        _struck.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            _struck.Add((KeyboardKey)code);

        foreach (var (key, sources) in Keys)
        {
            var isHeld = false;
            foreach (var source in sources)
            {
                isHeld |= Raylib.IsKeyDown(source);
                foreach (var struck in _struck)
                {
                    if (struck == source)
                        input.SendKey(key, down: true);
                }
                if (Raylib.IsKeyPressedRepeat(source))
                    input.SendKey(key, down: true);
            }

            // A modifier that went up within the frame must still be seen with the key that it modified.
            if (!isHeld && !(key is Key.Shift or Key.Control && _struck.Count > 0))
                input.SendKey(key, down: false);
        }

        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            input.SendText(char.ConvertFromUtf32(code));
    }
}
