namespace Velmora.Core.NetTypes.Responses;

/// <summary>The best players of one stage, and the caller's own row.</summary>
public sealed class RankingStageResponse : Response
{
    public RankerDto? CurrentRanker { get; set; }
    public List<RankerDto> Rankers { get; set; } = null!;
}
