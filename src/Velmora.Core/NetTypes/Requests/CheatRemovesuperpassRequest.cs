namespace Velmora.Core.NetTypes.Requests;

/// <summary>Debugging: forgets the player's progress in a season.</summary>
public sealed class CheatRemovesuperpassRequest : Request
{
    public string SeasonId { get; set; } = null!;
}
