namespace Velmora.Core.NetTypes;

/// <summary>The player's best in a stage.</summary>
public sealed class StageDto
{
    public string Id { get; set; } = null!;
    public DateTime? ClearedAt { get; set; }
    public int Star { get; set; }
    public double Score { get; set; }
    public bool PerfectClear { get; set; }
}
