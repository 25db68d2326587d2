using ILogger = Microsoft.Extensions.Logging.ILogger;

namespace Velmora.Client.Shell.Boot;

/// <summary>Binds the configuration and the loggers. It runs before every other installer.</summary>
public sealed class ConfigInstaller(Config config) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single(_ => config);
        binder.Transient(typeof(Logger<>));
        binder.Transient<EngineLogger>().As<ILogger>();
    }
}
