namespace Velmora.Core.NetTypes.Requests;

/// <summary>Reports how the entered run ended.</summary>
public sealed class AdventureResultRequest : Request
{
    public AdventureResultDto Result { get; set; } = null!;
}
