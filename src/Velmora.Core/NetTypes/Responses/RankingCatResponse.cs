namespace Velmora.Core.NetTypes.Responses;

/// <summary>The best players with one cat, and the caller's own row.</summary>
public sealed class RankingCatResponse : Response
{
    public RankerDto? CurrentRanker { get; set; }
    public List<RankerDto> Rankers { get; set; } = null!;
}
