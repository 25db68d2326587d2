namespace Velmora.Client.Combat.Drops;

/// <summary>One piece of a room's reward that can be seen to fall.</summary>
/// <param name="tag">Only enemies with this reward tag drop it; empty for any.</param>
public sealed class LootData(RewardType type, string specifier, int amount, string tag)
{
    public RewardType Type => type;
    public string Specifier => specifier;

    /// <summary>0 or less once it has dropped.</summary>
    public int Amount { get; set; } = amount;
    public string Tag => tag;
}
