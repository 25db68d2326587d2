namespace Velmora.Core.NetTypes;

/// <summary>How often and when a product was bought.</summary>
public sealed class ShopPurchaseDto
{
    public string ProductId { get; set; } = null!;
    public int PurchaseCount { get; set; }
    public DateTime? LastPurchasedAt { get; set; }
}
