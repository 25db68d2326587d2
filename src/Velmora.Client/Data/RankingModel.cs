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

    public void Save() => files.Save(SaveFolder.Ranking, this);

    public List<RankerDto>? GetCachedRankers(string id) => Rankers.GetValueOrDefault(id);

    public void SetRankers(string id, List<RankerDto> rankers) => Rankers[id] = rankers;
}
