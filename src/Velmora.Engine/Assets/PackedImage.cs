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

    /// <summary>Writes the rows into part of a wider picture, whose rows are the given number of bytes apart.</summary>
    public void DecodeInto(Span<byte> pixels, int rowBytes)
    {
        var row = Width * 4;
        if (rowBytes < row || pixels.Length < rowBytes * (Height - 1) + row)
            throw new ArgumentException($"{Width}x{Height} pixels do not fit rows of {rowBytes} bytes", nameof(pixels));
        if (Data.Count == 0)
        {
            for (var y = 0; y < Height; y++)
                pixels.Slice(y * rowBytes, row).Clear();
            return;
        }
        using var input = new MemoryStream(Data.Array!, Data.Offset, Data.Count);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        for (var y = 0; y < Height; y++)
            deflate.ReadExactly(pixels.Slice(y * rowBytes, row));
    }
}
