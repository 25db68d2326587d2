/*
 * Has the same fields as CheatResourceRequest, but Amount here is the resulting balance, not an
 * addition.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: sets a balance.</summary>
public sealed class CheatSetRequest : Request
{
    public RewardType Type { get; set; }
    public string? Specifier { get; set; }
    public double Amount { get; set; }
}
