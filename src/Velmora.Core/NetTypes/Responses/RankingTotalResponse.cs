namespace Velmora.Core.NetTypes.Responses;

/// <summary>The best players overall, and the caller's own row.</summary>
public sealed class RankingTotalResponse : Response
{
    public RankerDto? CurrentRanker { get; set; }
    public List<RankerDto> Rankers { get; set; } = null!;
}
