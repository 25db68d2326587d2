/*
 * Adds a building reward to the envelope, the type that AuthLoginResponse also carries, there
 * nullable.
 */
namespace Velmora.Core.NetTypes.Responses;

/// <summary>The production collected.</summary>
public sealed class BuildingCollectResponse : Response
{
    public BuildingRewardDto ProductionReward { get; set; } = null!;
}
