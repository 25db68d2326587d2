using Velmora.Client.Data.Storage;

namespace Velmora.Client.Data;

/// <summary>The ranking lists as last fetched, so that a list shows at once. All accounts of the device share it.</summary>
public sealed class RankingModel(SaveFolder files) : IInitializable
{
    /// <summary>By list id: "Total", a stage's id or a cat's id.</summary>
    public readonly Dictionary<string, List<RankerDto>> Rankers = [];

    public void Initialize() => Load();

    public void Load()
    {
        if (!files.TryPopulate(SaveFolder.Ranking, this))
            Rankers.Clear();
    }

    /// <summary>A list arrives in a frame that has enough to do already, so a worker writes the file.</summary>
    public void Save() => files.SaveLater(SaveFolder.Ranking, this);

    public List<RankerDto>? GetCachedRankers(string id) => Rankers.GetValueOrDefault(id);

    public void SetRankers(string id, List<RankerDto> rankers) => Rankers[id] = rankers;
}
