namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: grants a product without payment.</summary>
public sealed class CheatPurchaseRequest : Request
{
    public string PurchaseId { get; set; } = null!;
}
