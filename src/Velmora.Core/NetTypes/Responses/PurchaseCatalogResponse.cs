/*
 * Delivers the recruited cat as ordinary reward lines, not as a CatDto.
 */
namespace Velmora.Core.NetTypes.Responses;

/// <summary>The recruited cat.</summary>
public sealed class PurchaseCatalogResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
