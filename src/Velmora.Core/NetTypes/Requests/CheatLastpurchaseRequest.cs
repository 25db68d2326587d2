namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: sets the time of the last shop purchase.</summary>
public sealed class CheatLastpurchaseRequest : Request
{
    public string Time { get; set; } = null!;
}
