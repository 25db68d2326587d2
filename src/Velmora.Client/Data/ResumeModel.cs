using Velmora.Client.Run;

namespace Velmora.Client.Data;

/// <summary>A run as it stood at the end of a room, from which the player can continue it later.</summary>
public sealed class ResumeModel
{
    public string StageId { get; set; } = "";
    public SeededRandom LootRandom { get; set; } = null!;

    /// <summary>The room whose finish wrote the record. The continued run plays it again.</summary>
    public int RoomIndex { get; set; }
    public double Coin { get; set; }
    public int LeaderReviveCount { get; set; }
    public int ReinforceCount { get; set; }
    public int ClearedRoomCount { get; set; }
    public int KilledEnemyCount { get; set; }
    public int KilledBossCount { get; set; }
    public List<AdventureCatModel> Deck { get; set; } = [];
    public List<StageRoom> StageRooms { get; set; } = [];
    public AdventureMetadata Metadata { get; set; } = new();

    /// <summary>What the run has found but gold, for the pause screen: the room played again rolls nothing.</summary>
    public List<RewardDto> GainedReward { get; set; } = [];

    /// <summary>Fills the record from a run. False, and nothing is filled, when the run has nothing to continue.</summary>
    public bool Save(AdventureModel run)
    {
        if (string.IsNullOrEmpty(run.StageId) || run.CatLeader.Value is null || run.ClearedRoomCount.Value <= 0)
            return false;

        StageId = run.StageId;
        LootRandom = run.LootRandom.Clone();
        RoomIndex = run.RoomIndex.Value;
        Coin = run.Coin.Value;
        LeaderReviveCount = run.LeaderReviveCount.Value;
        ReinforceCount = run.ReinforceCount.Value;
        ClearedRoomCount = run.ClearedRoomCount.Value;
        KilledEnemyCount = run.KilledEnemyCount.Value;
        KilledBossCount = run.KilledBossCount.Value;
        // Copies, because the next save may be the one that pays for a revive, when the leader has no health left.
        Deck = [.. run.Deck.Values.Select(cat => cat.Clone())];
        StageRooms = run.StageRooms;
        Metadata = run.Metadata;
        GainedReward = [.. run.GainedReward];
        return true;
    }
}
