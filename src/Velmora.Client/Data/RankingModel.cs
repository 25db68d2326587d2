using Velmora.Client.Data.Storage;
using Velmora.Engine.Platform;

namespace Velmora.Client.Data;

/// <summary>The ranking lists as last fetched, so that a list shows at once. All accounts of the device share it.</summary>
public sealed class RankingModel(SaveFolder files) : IInitializable
{
    /// <summary>By list id: "Total", a stage's id or a cat's id.</summary>
    public readonly Dictionary<string, List<RankerDto>> Rankers = [];

    private readonly Lock _fileLock = new();
    private string? _unwritten;

    public void Initialize() => Load();

    public void Load()
    {
        lock (_fileLock)
        {
            WriteUnwritten();
            if (!files.TryPopulate(SaveFolder.Ranking, this))
                Rankers.Clear();
        }
    }

    /// <summary>
    /// Takes the lists as they are now, and has a worker encipher and write them: a list arrives in a frame that has
    /// enough to do already. Failures are logged.
    /// </summary>
    public void Save()
    {
        Volatile.Write(ref _unwritten, files.Serialize(this));
        Workers.Run(WriteUnwritten).Forget();
    }

    public List<RankerDto>? GetCachedRankers(string id) => Rankers.GetValueOrDefault(id);

    public void SetRankers(string id, List<RankerDto> rankers) => Rankers[id] = rankers;

    private void WriteUnwritten()
    {
        lock (_fileLock)
        {
            try
            {
                if (Interlocked.Exchange(ref _unwritten, null) is { } json)
                    files.Write(SaveFolder.Ranking, json);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error("The rankings could not be kept.", error);
            }
        }
    }
}
