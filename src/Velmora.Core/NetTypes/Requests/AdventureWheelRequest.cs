namespace Velmora.Core.NetTypes.Requests;

/// <summary>Spins the reward wheel of the stage just won.</summary>
public sealed class AdventureWheelRequest : Request
{
    public string StageId { get; set; } = null!;
}
