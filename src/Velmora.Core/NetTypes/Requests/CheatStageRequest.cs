namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: ends a stage without playing it.</summary>
public sealed class CheatStageRequest : Request
{
    public string StageId { get; set; } = null!;
    public bool Clear { get; set; }
    public int Score { get; set; }
}
