/*
 * Hands the binder four nested installers and binds seven classes directly as singles. The config
 * given to the constructor goes only to ConfigInstaller; the other three installers are built
 * without arguments. Another service of this kind gets its own line in InstallBindings.
 */
using Velmora.Client.Analytics;
using Velmora.Client.Cats.Upgrades;
using Velmora.Client.Net;
using Velmora.Client.Services;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Town;

namespace Velmora.Client.Shell.Boot;

/// <summary>Binds the application's services that need no screen: sheets, texts, assets, the player and the server.</summary>
public sealed class ServiceInstaller(Config config) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new ConfigInstaller(config));
        binder.Install(new NetworkInstaller());
        binder.Single<SheetContainer>();
        binder.Single<AssetManager>();
        binder.Install(new ModelInstaller());
        binder.Single<CatUpgradeLogic>();
        binder.Single<BuildingUpgradeLogic>();
        binder.Single<LocaleManager>();
        binder.Single<IdentityStore>();
        binder.Single<FirebaseLogic>();
        binder.Install(new AnalyticsInstaller());
    }
}
