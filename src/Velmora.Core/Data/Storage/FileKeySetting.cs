namespace Velmora.Core.Data.Storage;

/// <summary>
/// The deployment setting that holds the key of saves and sheet files: 32 Base64 characters. The game, the server and
/// the content packer must see the same value, and files written under one key cannot be read under another.
/// </summary>
public static class FileKeySetting
{
    public const string Variable = "VELMORA_FILE_KEY";

    // Lets a fresh checkout play with no set-up. It guards against casual edits only.
    private const string LocalPlayKey = "VmVsbW9yYSBsb2NhbCBwbGF5IGtleSAx";
    private const int KeyLength = 24;

    public static byte[] Read()
    {
        var text = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : LocalPlayKey;
        var key = new byte[KeyLength];
        return Convert.TryFromBase64String(text, key, out var length) && length == KeyLength
            ? key
            : throw new InvalidOperationException($"{Variable} must be the Base64 form of {KeyLength} bytes.");
    }
}
