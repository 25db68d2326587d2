namespace Velmora.Client.Analytics;

/// <summary>Somewhere that events go. Logging one never fails.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
