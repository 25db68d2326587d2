namespace Velmora.Core.NetTypes.Requests;

/// <summary>Recruits a cat from the catalogue.</summary>
public sealed class PurchaseCatalogRequest : Request
{
    public string CatId { get; set; } = null!;
}
