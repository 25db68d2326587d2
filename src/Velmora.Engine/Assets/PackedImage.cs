using System.IO.Compression;

namespace Velmora.Engine.Assets;

/// <summary>Compressed pixels: RGBA with premultiplied alpha, top row first. No data means a blank image.</summary>
public sealed record PackedImage(int Width, int Height, ArraySegment<byte> Data = default)
{
    public static PackedImage Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, new ZLibCompressionOptions { CompressionLevel = 4 }))
            deflate.Write(pixels);
        return new PackedImage(width, height, output.ToArray());
    }

    /// <summary>Writes the pixels into a buffer of exactly their size.</summary>
    public void DecodeInto(Span<byte> pixels)
    {
        if (pixels.Length != Width * Height * 4)
            throw new ArgumentException($"{Width}x{Height} pixels need {Width * Height * 4} bytes", nameof(pixels));
        if (Data.Count == 0)
        {
            pixels.Clear();
            return;
        }
        using var input = new MemoryStream(Data.Array!, Data.Offset, Data.Count);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        deflate.ReadExactly(pixels);
    }
}
