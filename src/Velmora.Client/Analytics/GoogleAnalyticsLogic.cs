using Velmora.Client.Services;

namespace Velmora.Client.Analytics;

/// <summary>Stands in for the analytics service. It is silent until that service has started, and knows no flags.</summary>
public sealed class GoogleAnalyticsLogic(Config config, FirebaseLogic firebase)
    : IInitializable,
        IAnalytics,
        IDisposable
{
    private readonly EventFile _file = new("analytics-service");
    private IDisposable? _start;

    public void Initialize()
    {
        if (config.EnableAnalytics)
            _start = firebase.WhenInitialized.Subscribe(_ =>
                _file.Append("user_property", new() { ["sign_up_method"] = "Google" })
            );
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (firebase.IsInitialized)
            _file.Append(name, AnalyticsParameter.Collect(parameters, flagsAsText: true));
    }

    public void Dispose() => _start?.Dispose();
}
