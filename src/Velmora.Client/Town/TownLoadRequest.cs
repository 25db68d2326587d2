namespace Velmora.Client.Town;

/// <summary>What a finished run tells the town. A town that is loaded from the login has none.</summary>
public sealed class TownLoadRequest
{
    public string LastPlayedStageId { get; set; } = "";
}
