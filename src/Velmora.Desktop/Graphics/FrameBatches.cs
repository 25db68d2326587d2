using System.Numerics;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// A frame's draw calls, arranged where the frame was built, so that the thread that draws it only has to draw. They
/// hold for the size that the frame was laid out for.
/// </summary>
public sealed class FrameBatches
{
    public DrawBatcher World { get; } = new();
    public DrawBatcher Screen { get; } = new();

    /// <summary>False where the world is drawn small and stretched, which arranges it as it draws.</summary>
    public bool HasWorld { get; private set; }

    /// <summary>The size in pixels that the screen's calls were arranged for.</summary>
    public Vector2 ScreenSize { get; private set; }

    public void Arrange(Frame frame, Vector2 screenSize)
    {
        HasWorld = frame.World.ResolutionScale >= 1;
        if (HasWorld)
            World.Arrange(frame.World.List, frame.World.WorldToClip);
        ScreenSize = screenSize;
        Screen.Arrange(frame.Screen, FramePainter.PixelsToClip(screenSize));
    }
}
