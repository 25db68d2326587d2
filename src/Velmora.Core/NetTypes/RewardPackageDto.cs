namespace Velmora.Core.NetTypes;

/// <summary>The lines granted by one call or one local rule, in order.</summary>
public sealed class RewardPackageDto
{
    public string? RewardId { get; set; }
    public List<RewardDto> Items { get; set; } = [];
}
