namespace Velmora.Server.Players;

/// <summary>The one place where a player pays.</summary>
internal static class Costs
{
    /// <summary>The lines of a cost row at the player's star level. No row costs nothing.</summary>
    public static List<Price> PricesOf(this Player player, CostSheet.Row? cost, int count = 1) =>
        [
            .. (cost?.GetGrowingElems(player.User.Star) ?? []).Select(line => new Price(
                line.Type,
                line.Specifier,
                line.Amount * count
            )),
        ];

    public static void Pay(this Player player, CostSheet.Row? cost, int count = 1) =>
        player.Pay(player.PricesOf(cost, count));

    /// <summary>Takes every price, or refuses and takes none.</summary>
    public static void Pay(this Player player, List<Price> prices)
    {
        if (player.Shortage(prices) is { } refusal)
            throw refusal;

        foreach (var price in prices.Where(price => price.Amount > 0 && price.Type != CostType.Advertise))
        {
            player.SetBalance(price.Type, price.ItemId, player.Balance(price.Type, price.ItemId) - price.Due);
            if (price.Type != CostType.Item)
                player.Score(MissionType.SpendCurrency, price.Type.ToString(), price.Due);
        }
    }

    /// <summary>Why the player cannot pay, or null. Lines that draw on one balance count together.</summary>
    public static Refusal? Shortage(this Player player, List<Price> prices)
    {
        foreach (
            var lines in prices
                .Where(price => price.Type != CostType.Advertise)
                .GroupBy(price => (price.Type, ItemId: price.ItemId ?? ""))
        )
        {
            var (type, itemId) = lines.Key;
            var due = lines.Sum(price => price.Due);
            if (player.Balance(type, itemId) >= due)
                continue;

            var key = type switch
            {
                CostType.SoftCurrency => Errors.NotEnoughGold,
                CostType.HardCurrency => Errors.NotEnoughGems,
                CostType.Stamina => Errors.NotEnoughStamina,
                _ => Errors.NotEnoughItems,
            };
            return new Refusal(
                key,
                FormattableString.Invariant($"This costs {due} {(type == CostType.Item ? itemId : type)}.")
            );
        }
        return null;
    }
}
