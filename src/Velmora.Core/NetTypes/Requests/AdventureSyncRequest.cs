namespace Velmora.Core.NetTypes.Requests;

/// <summary>Uploads what was played while the server could not be reached.</summary>
public sealed class AdventureSyncRequest : Request
{
    public int OfflineStamina { get; set; }

    /// <summary>A stage was paid for offline, so the stamina counts also when its run left no result.</summary>
    public bool PaidEntryOffline { get; set; }
    public List<DeckDto> ChangedDecks { get; set; } = null!;
    public List<AdventureResultDto> Results { get; set; } = null!;
    public List<TutorialDto> Tutorials { get; set; } = null!;
}
