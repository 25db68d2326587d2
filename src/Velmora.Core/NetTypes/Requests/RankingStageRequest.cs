namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks for the ranking of one stage.</summary>
public sealed class RankingStageRequest : Request
{
    public string StageId { get; set; } = null!;
}
