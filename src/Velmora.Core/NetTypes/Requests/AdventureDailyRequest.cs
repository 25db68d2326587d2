namespace Velmora.Core.NetTypes.Requests;

/// <summary>Begins a run of one of today's dungeons.</summary>
public sealed class AdventureDailyRequest : Request
{
    public string DailyDungeonId { get; set; } = null!;
    public int Difficulty { get; set; }
}
