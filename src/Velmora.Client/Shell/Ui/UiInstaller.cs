using Velmora.Client.Net;
using Velmora.Engine.Assets;

namespace Velmora.Client.Shell.Ui;

/// <summary>Binds what all screens share into the application's container.</summary>
public sealed class UiInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Single<BwUIEvent>();

        // Lighter than the default, under which the caption of a greyed button cannot be read.
        binder.Instance(new ButtonAnimation.Settings { InactiveColor = new(0.68f, 0.66f, 0.68f) });
        binder.FromTemplate(
            AssetSystem.Current.Library.Get<Node>(NetworkProcessingUI.Address).RequireComponent<NetworkProcessingUI>()
        );
        binder.Single<BwPopupManager>();
        binder.Install(new BwPopupInstaller());
        binder.Single<TooltipBubble.Loader>();
        binder.Single<Possession.Factory>();
    }
}
