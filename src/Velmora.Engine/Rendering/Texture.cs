using Velmora.Engine.Assets;

namespace Velmora.Engine.Rendering;

/// <summary>Writes a texture's pixels into a buffer of exactly its size.</summary>
public delegate void PixelWriter(Span<byte> into);

/// <summary>Pixels for the host to upload: rows from the top, either premultiplied RGBA or a single channel.</summary>
public sealed class Texture : Asset
{
    private readonly Func<byte[]>? _livePixels;
    private readonly PixelWriter? _decode;
    private int _version;

    /// <summary>A texture whose pixels stay in memory and may change, such as a page of glyphs.</summary>
    public Texture(int width, int height, Func<byte[]> livePixels)
        : this(width, height) => _livePixels = livePixels;

    /// <summary>A texture whose pixels are decoded afresh whenever they are asked for, and kept by nobody.</summary>
    public Texture(int width, int height, PixelWriter decode)
        : this(width, height) => _decode = decode;

    private Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>A single channel is drawn as a distance field, with 0.5 at the edge of the shape.</summary>
    public bool IsSingleChannel { get; init; }
    public bool Repeats { get; init; }

    /// <summary>Set for a still of the world, which the host draws in place of reading pixels.</summary>
    public WorldPicture? Picture { get; init; }

    /// <summary>
    /// Rises whenever the pixels change, so that the host uploads them again. A host that draws on a thread of its own
    /// and reads this before the pixels sees at least the pixels of that version.
    /// </summary>
    public int Version => Volatile.Read(ref _version);

    /// <summary>Set once the asset library has let go of the texture: whatever still draws it is on its way out.</summary>
    public bool IsUnloaded { get; private set; }

    public int ByteCount => Width * Height * (IsSingleChannel ? 1 : 4);

    /// <summary>The pixels that stay in memory, or null for a texture that decodes them whenever asked.</summary>
    public byte[]? LivePixels => _livePixels?.Invoke();

    /// <summary>May decode the picture, so a game without a window never calls it.</summary>
    public byte[] ReadPixels()
    {
        if (LivePixels is { } live)
            return live;
        var pixels = new byte[ByteCount];
        _decode!(pixels);
        return pixels;
    }

    /// <summary>
    /// Decodes the pixels into a buffer of <see cref="ByteCount"/> bytes, so that an uploader can use a buffer of its own
    /// and free it at once.
    /// </summary>
    public void DecodeInto(Span<byte> into)
    {
        if (LivePixels is { } live)
            live.CopyTo(into);
        else
            _decode!(into);
    }

    public void MarkChanged() => Interlocked.Increment(ref _version);

    internal void MarkUnloaded() => IsUnloaded = true;
}
