/*
 * Fills the application's container: three nested installers for the services, the UI and the
 * platform, single classes, and components made from templates. The templates are looked up while
 * the bindings are being made, so AssetSystem.Current must be set before InstallBindings runs and
 * each address must be in the built-in library.
 */
using Velmora.Client.DevTools;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Services.Accounts;
using Velmora.Client.Services.Ads;
using Velmora.Client.Services.Notifications;
using Velmora.Client.Shell.Audio;
using Velmora.Client.Town.Bars;
using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Boot;

/// <summary>Binds everything that lives as long as the application. The scenes' containers inherit from this one.</summary>
public sealed class RuntimeInstaller(Config config, ServerStart serverStart) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new ServiceInstaller(config));
        // Bound as the instance that was passed in, so PreLoadingUI awaits the very task that the
        // host gave.
        binder.Instance(serverStart);
        binder.Install(new UiInstaller());
        binder.Single<NetworkFeedback>();

        binder.Single<Transition>();
        binder.Single<SheetDownloader>();
        binder.Single<LoadingLogic>();

        binder.Single<AccountLinkLogic>();
        binder.Single<FacebookLogic>();
        binder.Single<DeviceReset>();
        binder.Install(new PlatformInstaller());
        binder.Single<DesktopNotificationsPlatform>().WithInterfaces();
        binder.Single<LocalPushManager>().WithInterfaces();

        binder.FromTemplate(BuiltIn<CatTutorial>(CatTutorial.Address));
        binder.Single<CatTutorialLevelManager>();
        binder.Single<CatTutorialManager>();
        binder.Single<CountdownVideos>().WithInterfaces();
        binder.Single<AdManager>();
        binder.Single<TopMenuUI.Context>();

        binder.OnNewNode<ObjectPoolManager>();
        binder.FromTemplate(BuiltIn<AudioManager>("Audio/AudioManager.prefab")).AtStart();
        // Without this binding PreLoadingUI's optional field stays null. Code that asks for
        // DebugUI must therefore mark it optional, or it would depend on a build that allows
        // debugging.
        if (config.DebugAllowed)
            binder.FromTemplate(BuiltIn<DebugUI>(DebugUI.Address));
    }

    /// <summary>Nothing has been downloaded yet, so the services' templates are built in.</summary>
    private static T BuiltIn<T>(string address)
        where T : Component => AssetSystem.Current.Library.Get<Node>(address).RequireComponent<T>();
}
