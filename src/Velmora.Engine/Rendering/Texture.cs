using Velmora.Engine.Assets;

namespace Velmora.Engine.Rendering;

/// <summary>Pixels for the host to upload: rows from the top, either premultiplied RGBA or a single channel.</summary>
public sealed class Texture(int width, int height, Func<byte[]> readPixels) : Asset
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool IsSingleChannel { get; init; }
    public bool Repeats { get; init; }

    /// <summary>Rises whenever the pixels change, so that the host uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>May decode the picture, so a game without a window never calls it.</summary>
    public byte[] ReadPixels() => readPixels();

    public void MarkChanged() => Version++;
}
