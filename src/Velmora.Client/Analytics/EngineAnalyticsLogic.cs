namespace Velmora.Client.Analytics;

/// <summary>The game's own record of events, which needs no service to have started.</summary>
public sealed class EngineAnalyticsLogic(Config config) : IAnalytics
{
    private readonly EventFile _file = new("analytics");

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (config.EnableAnalytics)
            _file.Append(name, AnalyticsParameter.Collect(parameters, flagsAsText: false));
    }
}
