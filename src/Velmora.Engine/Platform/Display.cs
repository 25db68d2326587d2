using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Platform;

/// <summary>The area that the game draws into. Screen positions are in its pixels, from the bottom left.</summary>
public sealed class Display
{
    public Vector2 Size { get; set; } = new(1080f, 1920f);

    /// <summary>A desktop window has no notch, so all of it is safe.</summary>
    public Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>The most frames a second that the host should run.</summary>
    public int FrameCap { get; set; } = 60;

    /// <summary>The graphics quality that the player chose, from 0 (low) to 2 (high).</summary>
    public int Quality { get; set; } = 2;

    /// <summary>The share of the screen's width and height in which the world is drawn at that quality.</summary>
    public float WorldResolution =>
        Quality switch
        {
            <= 0 => 0.66f,
            1 => 0.85f,
            _ => 1,
        };

    /// <summary>The cursor that the host should show.</summary>
    public CursorShape Cursor { get; set; }

    /// <summary>Whether the screen should stay on without any input, while the game plays by itself.</summary>
    public bool KeepAwake { get; set; }
}
