namespace Velmora.Client.Net;

/// <summary>Binds the server client into the application's container.</summary>
public sealed class NetworkInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        // The offset is static so that any model can ask the time; a new application starts without one.
        NetworkStub.ServerTimeDiff = TimeSpan.Zero;
        binder.Single<ProtectedStorage>();
        binder.Single<NetworkStub>();
        binder.Single<NetworkLogic>();
    }
}
