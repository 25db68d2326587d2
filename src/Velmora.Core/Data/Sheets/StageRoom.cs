namespace Velmora.Core.Data.Sheets;

/// <summary>One room of a run, as drawn from the stage's room plan.</summary>
public sealed class StageRoom
{
    /// <summary>The position in the run, from 0.</summary>
    public int RoomIndex { get; init; }

    /// <summary>The position of the plan's step that gave this room.</summary>
    public int StageRoomElemIndex { get; init; }
    public string SpawnerId { get; init; } = "";
    public string SpawnerData { get; init; } = "";
    public double CatBattlePowerOverride { get; init; }
    public double EnemyBattlePower { get; init; }

    /// <summary>Replaces the step's drop reward when set.</summary>
    public RewardSheet.Row? OverrideDropReward { get; init; }
}
