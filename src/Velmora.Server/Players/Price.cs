namespace Velmora.Server.Players;

/// <summary>One line of something to pay.</summary>
internal readonly record struct Price(CostType Type, string? ItemId, double Amount)
{
    /// <summary>The amount really taken: gems and stamina come in whole units.</summary>
    public double Due => Balances.InUnitsOf(Type, Amount);

    public static Price Item(string? itemId, double count) => new(CostType.Item, itemId, count);
}
