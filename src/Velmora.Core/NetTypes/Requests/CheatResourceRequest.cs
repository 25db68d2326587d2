/*
 * Names a reward by type, optional specifier and amount, to be added to what the player holds.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: grants any reward.</summary>
public sealed class CheatResourceRequest : Request
{
    public RewardType Type { get; set; }
    public string? Specifier { get; set; }
    public double Amount { get; set; }
}
