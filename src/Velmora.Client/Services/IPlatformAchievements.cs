namespace Velmora.Client.Services;

/// <summary>The platform's own achievement service.</summary>
public interface IPlatformAchievements
{
    bool IsSignedIn { get; }

    /// <summary>Whether the service took the report. Repeating a report is harmless.</summary>
    bool ReportProgress(string achievementId, double percent);
}
