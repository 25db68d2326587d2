using System.Runtime.InteropServices;
using Raylib_cs;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>Keeps the graphics card's copy of each texture up to date, and drops it once it has lain unused for long.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int FramesKept = 3600;

    /// <summary>The window library's name for a texture's mipmap bias, in hundredths. One in the shader is dearer.</summary>
    private const int MipmapBias = 0x4000;

    /// <summary>Picks the sharper of the two nearest mipmaps.</summary>
    private const int SharperMipmap = -50;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private long _frame;

    /// <summary>The name of the texture on the graphics card, and whether every one of its texels is opaque.</summary>
    public (uint Id, bool IsOpaque) Get(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
            _copies[texture] = copy = new Copy { IsLate = texture.IsUnloaded };

        if (copy.Version != texture.Version)
            Upload(texture, copy);
        copy.LastUse = _frame;
        return (copy.Texture.Id, copy.IsOpaque);
    }

    public bool Holds(Texture texture) => _copies.ContainsKey(texture);

    /// <summary>Takes over a picture that was drawn on the graphics card as the copy of a texture.</summary>
    public void Adopt(Texture texture, Texture2D drawn) =>
        _copies[texture] = new Copy
        {
            Texture = drawn,
            Version = texture.Version,
            LastUse = _frame,
        };

    /// <summary>
    /// Frees what belonged to a scene that has gone before the next one uploads its own, so that the two never
    /// share the card. Something that still draws such a texture gets it uploaded once more, and then kept while it draws.
    /// </summary>
    public void BeginFrame()
    {
        foreach (var (texture, copy) in _copies)
        {
            if (texture.IsUnloaded && !copy.IsLate)
                Drop(texture, copy);
        }
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, copy) in _copies)
        {
            // A still of the world is as large as the screen, and is never shown again once it has been put away. Nor
            // is an atlas whose asset has been unloaded.
            var kept = texture.Picture is null && !texture.IsUnloaded ? FramesKept : 2;
            if (_frame - copy.LastUse > kept)
                Drop(texture, copy);
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
            Rlgl.UnloadTexture(copy.Texture.Id);
    }

    private void Drop(Texture texture, Copy copy)
    {
        Rlgl.UnloadTexture(copy.Texture.Id);
        _copies.Remove(texture);
    }

    private static void Upload(Texture texture, Copy copy)
    {
        // Before the pixels: the game may be changing them meanwhile, and then the next frame uploads them again.
        var version = texture.Version;
        var isField = texture.IsSingleChannel;
        Rlgl.UnloadTexture(copy.Texture.Id);
        (copy.Texture.Id, copy.IsOpaque) = Load(texture);

        var id = copy.Texture.Id;
        if (!isField)
        {
            int levels;
            Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
            Rlgl.TextureParameters(id, MipmapBias, SharperMipmap);
        }

        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var shrink = isField ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, shrink);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        copy.Version = version;
    }

    /// <summary>
    /// The driver keeps pixels of its own, so a decoded atlas is needed only for the call. It is decoded outside the
    /// collected heap, where a buffer of many megabytes would linger until the next full collection.
    /// </summary>
    /// <remarks>
    /// A field goes up with its value in all four channels: a software driver filters four 8-bit channels on a fast
    /// path that a single one misses, and fields are much of what a fight draws.
    /// </remarks>
    private static (uint Id, bool IsOpaque) Load(Texture texture)
    {
        var texels = texture.Width * texture.Height;
        if (!texture.IsSingleChannel && texture.LivePixels is { } live)
        {
            fixed (byte* pixels = live)
                return (Upload(texture, pixels), IsOpaque(pixels, texels));
        }

        var buffer = (byte*)NativeMemory.Alloc((nuint)texels * 4);
        try
        {
            texture.DecodeInto(new Span<byte>(buffer, texture.ByteCount));
            if (texture.IsSingleChannel)
                Spread(buffer, texels);
            return (Upload(texture, buffer), !texture.IsSingleChannel && IsOpaque(buffer, texels));
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    private static uint Upload(Texture texture, byte* pixels) =>
        Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);

    /// <summary>Whether no texel lets anything through, which spares the driver blending it.</summary>
    private static bool IsOpaque(byte* pixels, int texels)
    {
        var texel = new ReadOnlySpan<uint>(pixels, texels);
        var opaque = BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;
        foreach (var value in texel)
        {
            if ((value & opaque) != opaque)
                return false;
        }
        return true;
    }

    /// <summary>Widens one byte a texel, at the start of the buffer, to four in place, from the last texel back.</summary>
    private static void Spread(byte* buffer, int texels)
    {
        for (var i = texels - 1; i >= 0; i--)
            ((uint*)buffer)[i] = buffer[i] * 0x01010101u;
    }

    private sealed class Copy
    {
        public Texture2D Texture;
        public int? Version;
        public long LastUse;
        public bool IsOpaque;

        /// <summary>Made for a texture whose asset was unloaded already.</summary>
        public bool IsLate;
    }
}
