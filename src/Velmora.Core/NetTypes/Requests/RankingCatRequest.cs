namespace Velmora.Core.NetTypes.Requests;

/// <summary>Asks for the ranking of one cat.</summary>
public sealed class RankingCatRequest : Request
{
    public string CatId { get; set; } = null!;
}
