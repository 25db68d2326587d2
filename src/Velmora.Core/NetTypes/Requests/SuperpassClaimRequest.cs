namespace Velmora.Core.NetTypes.Requests;

/// <summary>Claims the reward of a finished season mission.</summary>
public sealed class SuperpassClaimRequest : Request
{
    public SuperPassClaimType Type { get; set; }
    public string SeasonId { get; set; } = null!;
    public int Index { get; set; }
}
