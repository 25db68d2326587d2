namespace Velmora.Core.NetTypes;

/// <summary>The direction of a trade of a cat's coins.</summary>
public enum ExchangeType
{
    Dismantle,
    Exchange,
}
