using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Velmora.Core.Data.Storage;
using Velmora.Engine.Platform;

namespace Velmora.Client.Data.Storage;

/// <summary>The folder of the enciphered save files: one for each player, and three that belong to the device.</summary>
public sealed class SaveFolder(Config config, ILogger logger)
{
    public const string Static = "static";
    public const string Setting = "setting";
    public const string Ranking = "ranking";

    private const int LongestUserId = 128;

    private readonly Lock _fileLock = new();

    // The newest unwritten text of each file. A worker that runs late can so never write an older state, nor one
    // file's text into another.
    private readonly ConcurrentDictionary<string, string> _unwritten = new();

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
        lock (_fileLock)
        {
            WriteUnwritten();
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
    }

    public void Save(string name, object model) => Write(name, Serialize(model));

    /// <summary>
    /// Takes the model as it is now, and has a worker encipher and write it, so that the frame which saves need not.
    /// Failures are logged.
    /// </summary>
    public void SaveLater(string name, object model)
    {
        _unwritten[name] = Serialize(model);
        Workers.Run(WriteUnwritten).Forget();
    }

    /// <summary>Writes on this thread what <see cref="SaveLater"/> has not written yet.</summary>
    public void WriteUnwritten()
    {
        lock (_fileLock)
        {
            foreach (var name in _unwritten.Keys)
            {
                try
                {
                    if (_unwritten.TryRemove(name, out var json))
                        Write(name, json);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Error("The game could not be saved.", error);
                }
            }
        }
    }

    public string Serialize(object model) =>
        JsonConvert.SerializeObject(model, SerializationUtility.GetSettings(logger));

    /// <summary>Replaces the file whole or not at all. Safe on any thread.</summary>
    public void Write(string name, string json) => SerializationUtility.WriteJson(PathOf(name), json);
}
