using Velmora.Client.Services;

namespace Velmora.Client.Analytics;

/// <summary>Binds the analytics facade, and the services that report through the log folder.</summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single<AdjustLogic>();
        binder.Single<AnalyticsLogic>();
        binder.Single<GoogleAnalyticsLogic>();
        binder.Single<EngineAnalyticsLogic>();
        binder.Single<LocalAchievements>().As<IPlatformAchievements>();
    }
}
