using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes;

/// <summary>One line of a reward.</summary>
public sealed class RewardDto
{
    public RewardType Type { get; set; }

    /// <summary>The cat, item, portrait or pass. Empty for currencies and stamina.</summary>
    public string? Specifier { get; set; }

    public double Amount { get; set; }

    /// <summary>What drops the line when it is granted in a room.</summary>
    public string? ItemDropTag { get; set; }

    /// <summary>The duplicate that this line stands in for.</summary>
    public RewardDto? Original { get; set; }

    public RewardTag Tag { get; set; }
}
