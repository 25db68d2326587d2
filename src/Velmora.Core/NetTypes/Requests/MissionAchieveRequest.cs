namespace Velmora.Core.NetTypes.Requests;

/// <summary>Claims the reached grade of achievements.</summary>
public sealed class MissionAchieveRequest : Request
{
    public List<string> AchievementIds { get; set; } = null!;
}
