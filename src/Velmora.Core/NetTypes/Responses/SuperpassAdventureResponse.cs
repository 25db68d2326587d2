namespace Velmora.Core.NetTypes.Responses;

/// <summary>The pass bonus of the past run.</summary>
public sealed class SuperpassAdventureResponse : Response
{
    public RewardPackageDto Reward { get; set; } = null!;
}
