using Newtonsoft.Json;
using Velmora.Client.Data.Storage;
using Velmora.Core.Data.Storage;
using Velmora.Engine.Platform;

namespace Velmora.Client.Net;

/// <summary>Secrets by key, in an enciphered file of their own that only its owner can read.</summary>
/// <param name="fileName">The file in the data folder; the game's own secrets are in the default one.</param>
public sealed class ProtectedStorage(string fileName = "protected.sc")
{
    private readonly string _path = Path.Combine(Device.Current.DataFolder, fileName);

    private Dictionary<string, string> Values => field ??= Read();

    public string? Get(string key) => Values.GetValueOrDefault(key);

    /// <summary>Null removes the entry.</summary>
    public void Set(string key, string? value)
    {
        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;

        var envelope = EncryptionUtility.Encrypt(JsonConvert.SerializeObject(Values));
        AtomicFile.Write(_path, stream => stream.Write(envelope), ownerOnly: true);
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(SerializationUtility.ReadJson(_path) ?? "")
                ?? [];
        }
        catch (Exception error)
        {
            DamagedFile.SetAside(_path, error);
            return [];
        }
    }
}
