namespace Velmora.Client.Services.Accounts;

/// <summary>Binds what the running platform offers for signing in.</summary>
public sealed class PlatformInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single<PlatformLogicEmpty>().As<IPlatformLogic>();
        binder.Single<LocalSignInProviders>().As<ISignInProviders>();
    }
}
