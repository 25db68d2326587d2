namespace Velmora.Core.NetTypes.Responses;

/// <summary>The whole player, and what the town produced in their absence.</summary>
public sealed class AuthLoginResponse : Response
{
    public UserDto User { get; set; } = null!;
    public BuildingRewardDto? AutoCollectReward { get; set; }
}
