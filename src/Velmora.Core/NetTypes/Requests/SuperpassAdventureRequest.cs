namespace Velmora.Core.NetTypes.Requests;

/// <summary>Claims the pass bonus of a run that ended before the pass was bought.</summary>
public sealed class SuperpassAdventureRequest : Request
{
    public string SeasonId { get; set; } = null!;
    public int AdventureSeed { get; set; }
}
