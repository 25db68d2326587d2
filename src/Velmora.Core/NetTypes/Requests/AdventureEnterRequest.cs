namespace Velmora.Core.NetTypes.Requests;

/// <summary>Pays for a stage and begins a run of it.</summary>
public sealed class AdventureEnterRequest : Request
{
    public string StageId { get; set; } = null!;
}
