namespace Velmora.Core.NetTypes.Responses;

/// <summary>The rows around a score, the caller among them.</summary>
public sealed class RankingResultResponse : Response
{
    public RankerDto? CurrentRanker { get; set; }
    public List<RankerDto> Rankers { get; set; } = null!;
    public long RankerCount { get; set; }
}
