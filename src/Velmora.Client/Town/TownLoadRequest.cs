namespace Velmora.Client.Town;

/// <summary>What a finished stage tells the town.</summary>
public sealed class TownLoadRequest
{
    public string LastPlayedStageId { get; init; } = "";
}
