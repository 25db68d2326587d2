/*
 * Describes one mail and its single gift: RewardType gives the kind, Reward an optional specifier
 * and RewardAmount the quantity.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Core.NetTypes;

/// <summary>A mail with one gift.</summary>
public sealed class MailDto
{
    public long Id { get; set; }
    public string Message { get; set; } = null!;
    public bool Received { get; set; }
    public DateTime ExpiresAt { get; set; }
    public RewardType RewardType { get; set; }
    public string? Reward { get; set; }
    public double RewardAmount { get; set; }
}
