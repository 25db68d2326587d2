using Velmora.Client.Analytics;

namespace Velmora.Client.Services;

/// <summary>Stands in for the platform's achievement service: each new report becomes a line in the log folder.</summary>
public sealed class LocalAchievements : IPlatformAchievements
{
    private readonly EventFile _file = new("achievements");
    private readonly HashSet<(string, double)> _reported = [];

    public bool IsSignedIn => true;

    public bool ReportProgress(string achievementId, double percent) =>
        !_reported.Add((achievementId, percent))
        || _file.Append("progress", new() { ["id"] = achievementId, ["percent"] = percent });
}
