using Velmora.Client.Data.Mapping;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Client.Net;

// The rankings. The server's lists leave the player out, and give that row apart.
public sealed partial class NetworkLogic
{
    /// <summary>Puts the player's row into the list and numbers it. Below the list, the player keeps the server's rank.</summary>
    public static List<RankerDto> InsertCurrentRanker(RankerDto? currentRanker, List<RankerDto> rankers)
    {
        if (currentRanker is null)
            return rankers;

        var isListed = currentRanker.Rank >= 1 && currentRanker.Rank <= rankers.Count;
        if (isListed)
            rankers.Insert(currentRanker.Rank - 1, currentRanker);
        for (var i = 0; i < rankers.Count; i++)
            rankers[i].Rank = i + 1;
        if (!isListed)
            rankers.Add(currentRanker);
        return rankers;
    }

    public async Task<List<RankerDto>> CatRanking(string catId)
    {
        var answer = await api.RankingCat(new() { CatId = catId });
        return InsertCurrentRanker(answer.CurrentRanker, answer.Rankers);
    }

    /// <param name="listId">Ignored; it gives the three lists one signature.</param>
    public async Task<List<RankerDto>> TotalRanking(string? listId = null)
    {
        var answer = await api.RankingTotal(new());
        return InsertCurrentRanker(answer.CurrentRanker, answer.Rankers);
    }

    public async Task<List<RankerDto>> StageRanking(string stageId)
    {
        var answer = await api.RankingStage(new() { StageId = stageId });
        return InsertCurrentRanker(answer.CurrentRanker, answer.Rankers);
    }

    public async Task<OpponentModel> RankingInfo(string userId)
    {
        var answer = await api.RankingInfo(new() { UserId = userId });
        return mapper.Opponent.MapElement(answer.Opponent, opponents.Opponents);
    }

    public Task<RankingResultResponse> RankingResult(string stageId, double score) =>
        api.RankingResult(new() { StageId = stageId, Score = score });
}
