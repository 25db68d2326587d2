namespace Velmora.Core.NetTypes.Requests;

/// <summary>Pays to finish the current season mission.</summary>
public sealed class SuperpassSkipRequest : Request
{
    public string SeasonId { get; set; } = null!;
}
