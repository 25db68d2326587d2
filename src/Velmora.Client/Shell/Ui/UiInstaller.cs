using Velmora.Client.Net;
using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Ui;

/// <summary>Binds what all screens share into the application's container.</summary>
public sealed class UiInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single<BwUIEvent>();
        binder.FromTemplate(
            AssetSystem.Current.Library.Get<Node>(NetworkProcessingUI.Address).RequireComponent<NetworkProcessingUI>()
        );
        binder.Single<BwPopupManager>();
        binder.Install(new BwPopupInstaller());
        binder.Single<TooltipBubble.Loader>();
        binder.Single<Possession.Factory>();
    }
}
