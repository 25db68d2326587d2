namespace Velmora.Core.NetTypes.Requests;

/// <summary>Trades a cat's coins in either direction.</summary>
public sealed class PurchaseExchangeRequest : Request
{
    public string CatId { get; set; } = null!;
    public int Count { get; set; }
    public ExchangeType Type { get; set; }
}
