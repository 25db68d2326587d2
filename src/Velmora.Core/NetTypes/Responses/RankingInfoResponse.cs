namespace Velmora.Core.NetTypes.Responses;

/// <summary>A profile. The members beside <see cref="Opponent"/> repeat it for older clients.</summary>
public sealed class RankingInfoResponse : Response
{
    public OpponentDto Opponent { get; set; } = null!;
    public int Star { get; set; }
    public string? UserName { get; set; }
    public string? UserPortrait { get; set; }
    public DeckDto? Deck { get; set; }
}
