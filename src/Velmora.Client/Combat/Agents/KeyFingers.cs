using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Platform;

namespace Velmora.Client.Combat.Agents;

/// <summary>The keys that stand in for fingers on the joystick and the special button.</summary>
internal static class KeyFingers
{
    /// <summary>An id that no real pointer has.</summary>
    public const int PointerId = -2;

    /// <summary>Where WASD and the arrows point: a unit vector, or zero.</summary>
    public static Vector2 Direction =>
        new Vector2(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
        ).Normalized();

    public static bool SpecialWentDown => !Input.IsTyping && Input.WentDown(Key.E);
    public static bool SpecialIsHeld => Input.IsHeld(Key.E);

    private static InputState Input => Device.Current.Input;

    /// <summary>Whether a finger on a pixel would land on a control, and not on a popup above it.</summary>
    public static bool Reach(Node control, Vector2 screen) =>
        UiSystem.Current.HitTest(screen)?.IsUnder(control) == true;

    private static int Held(Key letter, Key arrow) =>
        !Input.IsTyping && (Input.IsHeld(letter) || Input.IsHeld(arrow)) ? 1 : 0;
}
