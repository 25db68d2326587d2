using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>Mouse and keys. What the host sends between two frames is what the game reads throughout the next.</summary>
public sealed class InputState
{
    private Batch _incoming = new();
    private Batch _current = new();
    private int _held;

    public ReadOnlySpan<PointerInput> PointerEvents => CollectionsMarshal.AsSpan(_current.Pointers);

    /// <summary>The keys struck this frame, in order and with the keyboard's repeats: what a text field wants.</summary>
    public ReadOnlySpan<Key> Keystrokes => CollectionsMarshal.AsSpan(_current.Keystrokes);

    public string TypedText => _current.Text;

    /// <summary>Notches of the wheel this frame; away from the player is positive.</summary>
    public float Wheel => _current.Wheel;

    public Vector2 MousePosition { get; private set; }
    public bool IsMouseDown { get; private set; }
    public bool MouseWentDown { get; private set; }
    public bool MouseWentUp { get; private set; }

    /// <summary>Set while a text field has the keys, so that shortcuts keep quiet.</summary>
    public bool IsTyping { get; set; }

    public Func<string> ReadClipboard { get; set; } = () => "";
    public Action<string> WriteClipboard { get; set; } = _ => { };

    public bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    public bool WentDown(Key key) => (_current.Down & Bit(key)) != 0;

    public void SendPointer(PointerInput pointer) => _incoming.Pointers.Add(pointer);

    /// <summary>Sending a held key as down again is the keyboard's repeat.</summary>
    public void SendKey(Key key, bool down)
    {
        if (down)
            _incoming.Keystrokes.Add(key);
        if (down == ((_incoming.Held & Bit(key)) != 0))
            return;

        _incoming.Held ^= Bit(key);
        if (down)
            _incoming.Down |= Bit(key);
    }

    public void SendText(string text) => _incoming.Text += text;

    public void SendWheel(float notches) => _incoming.Wheel += notches;

    internal void BeginFrame()
    {
        (_current, _incoming) = (_incoming, _current);
        _held = _current.Held;
        _incoming.Reset(_held);

        MouseWentDown = MouseWentUp = false;
        foreach (var pointer in PointerEvents)
        {
            if (pointer.Id != 0)
                continue;
            MousePosition = pointer.Position;
            MouseWentDown |= pointer.Phase == PointerPhase.Down;
            MouseWentUp |= pointer.Phase == PointerPhase.Up;
            if (pointer.Phase != PointerPhase.Move)
                IsMouseDown = pointer.Phase == PointerPhase.Down;
        }
    }

    private static int Bit(Key key) => 1 << (int)key;

    private sealed class Batch
    {
        public readonly List<PointerInput> Pointers = [];
        public readonly List<Key> Keystrokes = [];
        public string Text = "";
        public float Wheel;
        public int Held;
        public int Down;

        public void Reset(int held)
        {
            Pointers.Clear();
            Keystrokes.Clear();
            (Text, Wheel, Held, Down) = ("", 0f, held, 0);
        }
    }
}
