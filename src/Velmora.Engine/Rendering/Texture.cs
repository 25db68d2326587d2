using Velmora.Engine.Assets;

namespace Velmora.Engine.Rendering;

/// <summary>Pixels for the host to upload: rows from the top, either premultiplied RGBA or a single channel.</summary>
public sealed class Texture(int width, int height, Func<byte[]> readPixels) : Asset
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>A single channel is drawn as a distance field, with 0.5 at the edge of the shape.</summary>
    public bool IsSingleChannel { get; init; }
    public bool Repeats { get; init; }

    /// <summary>Set for a still of the world, which the host draws in place of reading pixels.</summary>
    public WorldPicture? Picture { get; init; }

    /// <summary>Rises whenever the pixels change, so that the host uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>May decode the picture, so a game without a window never calls it.</summary>
    public byte[] ReadPixels() => readPixels();

    public void MarkChanged() => Version++;
}
