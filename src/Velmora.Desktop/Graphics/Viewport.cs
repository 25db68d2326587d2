using System.Numerics;

namespace Velmora.Desktop.Graphics;

/// <summary>The pixels of the window that the game fills, counted from the lower left corner.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    private const float NarrowestShape = 9f / 20;
    private const float WidestShape = 10f / 16;

    public Vector2 Size => new(Width, Height);

    /// <summary>The whole window while its shape is a phone's; otherwise the largest such shape in its middle.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var (width, height) = (Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        if (width > height * WidestShape)
            width = Math.Max(height * 9 / 16, 1);
        else if (width < height * NarrowestShape)
            height = width * 16 / 9;
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
