using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Velmora.Core.Data.Storage;

namespace Velmora.Client.Data.Storage;

/// <summary>The folder of the enciphered save files: one for each player, and three that belong to the device.</summary>
public sealed class SaveFolder(Config config, ILogger logger)
{
    public const string Static = "static";
    public const string Setting = "setting";
    public const string Ranking = "ranking";

    private const int LongestUserId = 128;

    /// <summary>The id comes from the server or the preferences, so it must not be able to name another file.</summary>
    public static void CheckUserId(string userId)
    {
        var isPlain =
            userId.Length <= LongestUserId && userId.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
        if (!isPlain || userId.ToLowerInvariant() is Static or Setting or Ranking)
            throw new ArgumentException($"The user id \"{userId}\" cannot name a save file.", nameof(userId));
    }

    public string PathOf(string name) => Path.Combine(config.UserDataSavePath, name + ".sc");

    /// <summary>
    /// Fills a model in place; a missing file changes nothing. False when the file was unreadable: it has then been
    /// kept under another name, and the model may be partly filled.
    /// </summary>
    public bool TryPopulate(string name, object model)
    {
        var path = PathOf(name);
        AtomicFile.DiscardDrafts(path);
        try
        {
            SerializationUtility.PopulateFromFile(path, model, logger);
            return true;
        }
        catch (Exception error)
        {
            DamagedFile.SetAside(path, error);
            return false;
        }
    }

    public void Save(string name, object model) => Write(name, Serialize(model));

    public string Serialize(object model) =>
        JsonConvert.SerializeObject(model, SerializationUtility.GetSettings(logger));

    /// <summary>Replaces the file whole or not at all. Safe on any thread.</summary>
    public void Write(string name, string json) => SerializationUtility.WriteJson(PathOf(name), json);
}
