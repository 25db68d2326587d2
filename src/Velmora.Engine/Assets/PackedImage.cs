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

    public byte[] Decode()
    {
        var pixels = new byte[Width * Height * 4];
        if (Data.Count > 0)
        {
            using var input = new MemoryStream(Data.Array!, Data.Offset, Data.Count);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
        }
        return pixels;
    }
}
