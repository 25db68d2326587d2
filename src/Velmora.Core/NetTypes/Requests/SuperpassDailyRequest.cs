namespace Velmora.Core.NetTypes.Requests;

/// <summary>Claims a daily gift of the season pass.</summary>
public sealed class SuperpassDailyRequest : Request
{
    public string SeasonId { get; set; } = null!;
    public int Index { get; set; }
}
