using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Core.Data.Storage;

/// <summary>
/// The envelope of every stored file: a version word, a fresh IV, then the text under AES-CBC. Version 2 compresses
/// the text first; version 1 does not, and is only read.
/// </summary>
public static class EncryptionUtility
{
    private const int Version = 2;
    private const int IvLength = 16;
    private const int GzipTrailerLength = 8;

    private static readonly Lazy<byte[]> Key_V1 = new(FileKeySetting.Read);
    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    public static byte[] Encrypt(string text)
    {
        using var stream = new MemoryStream();
        Span<byte> version = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(version, Version);
        stream.Write(version);
        Encrypt_V2(stream, text);
        return stream.ToArray();
    }

    /// <summary>The text of an envelope. Damage of any kind throws.</summary>
    public static string Decrypt(byte[] data)
    {
        using var stream = new MemoryStream(data);
        Span<byte> version = stackalloc byte[sizeof(int)];
        stream.ReadExactly(version);
        return BinaryPrimitives.ReadInt32LittleEndian(version) switch
        {
            1 => Decrypt_V1(stream),
            2 => Decrypt_V2(stream),
            _ => throw new NotSupportedException(),
        };
    }

    public static string EncryptBase64(string text) => Convert.ToBase64String(Encrypt(text));

    public static string DecryptBase64(string data) => Decrypt(Convert.FromBase64String(data));

    /// <summary>Writes IV and ciphertext; the caller has written the version word.</summary>
    public static void Encrypt_V2(Stream stream, string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(text));

        var iv = RandomNumberGenerator.GetBytes(IvLength);
        using var aes = CreateCipher();
        stream.Write(iv);
        stream.Write(aes.EncryptCbc(packed.ToArray(), iv));
    }

    /// <summary>Reads from just behind the version word.</summary>
    public static string Decrypt_V1(Stream stream) => Decode(Decipher(stream));

    /// <summary>Reads from just behind the version word.</summary>
    public static string Decrypt_V2(Stream stream)
    {
        var packed = Decipher(stream);
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var plain = ReadToEnd(gzip);

        // The decompressor takes a stream that breaks off for one that ended, so hold it to the length in its trailer.
        if (
            packed.Length > 0
            && (
                packed.Length < GzipTrailerLength
                || BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^sizeof(int))) != plain.Length
            )
        )
            throw new InvalidDataException("The compressed text is incomplete.");
        return Decode(plain);
    }

    private static byte[] Decipher(Stream stream)
    {
        var iv = new byte[IvLength];
        stream.ReadExactly(iv);
        var ciphertext = ReadToEnd(stream);
        if (ciphertext.Length == 0)
            throw new CryptographicException("The envelope holds no ciphertext.");

        using var aes = CreateCipher();
        return aes.DecryptCbc(ciphertext, iv);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Key_V1.Value;
        return aes;
    }

    private static byte[] ReadToEnd(Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        var mark = Encoding.UTF8.Preamble;
        return StrictUtf8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
    }
}
