namespace Velmora.Server.Players;

/// <summary>Reads and writes the currencies, the stamina and the item stacks alike.</summary>
internal static class Balances
{
    // Far above anything that play can earn, and far enough below the types' limits for the client's own sums.
    private const double MaxBalance = 1e15;
    private const int MaxStamina = 1_000_000_000;

    /// <summary>The balance that a reward adds to, or null when it is not counted in one.</summary>
    public static CostType? Of(RewardType type) =>
        type switch
        {
            RewardType.SoftCurrency => CostType.SoftCurrency,
            RewardType.HardCurrency => CostType.HardCurrency,
            RewardType.Stamina => CostType.Stamina,
            RewardType.Item => CostType.Item,
            _ => null,
        };

    public static double InUnitsOf(CostType type, double amount) =>
        type is CostType.HardCurrency or CostType.Stamina ? Math.Round(amount, MidpointRounding.ToEven) : amount;

    public static double Balance(this Player player, CostType type, string? itemId) =>
        type switch
        {
            CostType.SoftCurrency => player.User.SoftCurrency,
            CostType.HardCurrency => player.User.HardCurrency,
            CostType.Stamina => player.User.Stamina,
            _ => player.ItemCount(itemId),
        };

    public static void SetBalance(this Player player, CostType type, string? itemId, double amount)
    {
        amount = Math.Min(amount, MaxBalance);
        switch (type)
        {
            case CostType.SoftCurrency:
                player.User.SoftCurrency = amount;
                break;
            case CostType.HardCurrency:
                player.User.HardCurrency = (long)amount;
                break;
            case CostType.Stamina:
                player.User.Stamina = (int)Math.Min(amount, MaxStamina);
                break;
            case CostType.Item:
                player.Item(itemId!).Count = amount;
                break;
        }
    }
}
