namespace Velmora.Core.NetTypes.Responses;

/// <summary>Whether the level-up succeeded.</summary>
public sealed class CatUpgradeResponse : Response
{
    public bool Success { get; set; }
}
