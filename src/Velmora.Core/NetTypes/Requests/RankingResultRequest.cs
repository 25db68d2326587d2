namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks where a run's score stands in its stage.</summary>
public sealed class RankingResultRequest : Request
{
    public string StageId { get; set; } = null!;
    public double Score { get; set; }
}
