using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Run;

/// <summary>The state of one run, read and written by the run driver, combat and the in-run display.</summary>
public sealed class AdventureModel
{
    public readonly ReactiveProperty<int> RoomIndex = new();
    public readonly ReactiveProperty<double> Coin = new();
    public readonly ReactiveProperty<int> KilledEnemyCount = new();
    public readonly ReactiveProperty<int> KilledBossCount = new();
    public readonly ReactiveProperty<int> ClearedRoomCount = new();
    public readonly ReactiveProperty<int> LeaderReviveCount = new();
    public readonly ReactiveProperty<int> ReinforceCount = new();
    public readonly ReactiveProperty<CatController?> CatLeader = new();
    public readonly ReactiveProperty<bool> IsPause = new();
    public readonly ReactiveProperty<bool> IsRoomFinished = new();
    public readonly ReactiveProperty<bool> IsCombatPreparation = new();
    public readonly ReactiveProperty<bool> AutoControl = new();
    public readonly ReactiveProperty<Door?> Door = new();
    public readonly ReactiveList<CombatAgent> Cats = [];
    public readonly ReactiveList<CombatAgent> Enemies = [];
    public readonly ReactiveList<ICombatAgent> Neutrals = [];

    public string StageId { get; set; } = "";
    public List<StageRoom> StageRooms { get; set; } = [];
    public Dictionary<string, AdventureCatModel> Deck { get; set; } = [];
    public SeededRandom LootRandom { get; set; } = null!;
    public AdventureMetadata Metadata { get; set; } = new();
    public int AttackCounter { get; private set; }

    public string GenerateDeliveryId() => (AttackCounter++).ToString(CultureInfo.InvariantCulture);

    public void IncreaseAttackCount(string id, CombatAgent agent, bool isSpecial) { }
}
