namespace Velmora.Core.NetTypes.Requests;

/// <summary>Buys a product of the shop.</summary>
public sealed class PurchasePurchaseRequest : Request
{
    /// <summary>The server refuses a larger count.</summary>
    public const int MaxCount = 9999;

    public string PurchaseId { get; set; } = null!;
    public string? Receipt { get; set; }
    public int Count { get; set; } = 1;
}
