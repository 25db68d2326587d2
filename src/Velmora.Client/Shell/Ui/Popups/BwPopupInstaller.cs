using Velmora.Client.Progression;
using Velmora.Client.Run;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>Gives a container its own holder and loaders, and its own copies of the services that open popups for it.</summary>
public sealed class BwPopupInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.OnNewNode<BwPopupHolder>();
        binder.Single(typeof(BwPopup<,,>.Loader));
        binder.Single<RewardLogic>();
        binder.Single<PurchaseLogic>();
        binder.Single<AutoRepeatLogic>();
        binder.Single<FeatureGates>();
    }
}
