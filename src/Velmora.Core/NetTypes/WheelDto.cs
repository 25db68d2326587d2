/*
 * Describes one wheel slot in the shape of a reward line; RunLoot.RollWheel builds these and
 * leaves Received false.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes;

/// <summary>A slot of the reward wheel.</summary>
public sealed class WheelDto
{
    /// <summary>
    /// The slot's position in the rolled list as text: the first is "0", the second "1".
    /// </summary>
    public string Id { get; set; } = null!;
    public RewardType Type { get; set; }
    public string? Specifier { get; set; }
    public double Amount { get; set; }
    /// <summary>
    /// The weight of the sheet line; a line that unpacks into two rewards gives two slots, each
    /// with the full weight.
    /// </summary>
    public int Probability { get; set; }
    public bool Received { get; set; }
}
