namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: lets time pass for buildings.</summary>
public sealed class CheatTimerRequest : Request
{
    public List<string> BuildingIds { get; set; } = null!;
    public int Sec { get; set; }
}
