/*
 * Holds the pass state of one season as plain data; UserDto carries a list of these, told apart by
 * SeasonId.
 */
namespace Velmora.Core.NetTypes;

/// <summary>The player's progress in one season.</summary>
public sealed class SuperPassDto
{
    public string SeasonId { get; set; } = null!;
    public bool IsPurchased { get; set; }
    public int MissionIndex { get; set; }
    public double Score { get; set; }
    /// <summary>
    /// This list and the two below start as null, so a record built in code needs them assigned
    /// before anything is added.
    /// </summary>
    public List<int> DailyRewards { get; set; } = null!;
    public List<int> NormalRewards { get; set; } = null!;
    public List<int> PremiumRewards { get; set; } = null!;
}
