namespace Velmora.Core.NetTypes;

/// <summary>How one run of a stage went. It carries no loot: that follows from the seed.</summary>
public sealed class AdventureResultDto
{
    public string StageId { get; set; } = null!;

    /// <summary>Null when the run was lost or given up.</summary>
    public DateTime? ClearedAt { get; set; }

    public List<string> ParticipatedCatIds { get; set; } = null!;
    public int ClearedRoomCount { get; set; }
    public int KilledEnemyCount { get; set; }
    public int KilledBossCount { get; set; }
    public string? SuperPassSeasonId { get; set; }
    public int TotalCombo { get; set; }
    public int MaxCombo { get; set; }
    public int UseSpecialCount { get; set; }
    public double Score { get; set; }
    public int EatAppleCount { get; set; }
    public double DamageReceived { get; set; }
    public List<string> CurrentCatIds { get; set; } = [];
    public double TimeBonus { get; set; }
    public double PerfectBonus { get; set; }
    public double AccuracyBonus { get; set; }
    public double SpecialAccuracyBonus { get; set; }
    public bool AutoFreeWheel { get; set; }
}
