namespace Velmora.Client.Shell.Boot;

/// <summary>Binds everything that lives as long as the application.</summary>
public sealed class RuntimeInstaller(Config config) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new ServiceInstaller(config));
        binder.Install(new UiInstaller());
    }
}
