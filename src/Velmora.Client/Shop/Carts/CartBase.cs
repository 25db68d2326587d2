using Velmora.Client.Combat;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Services.Ads;
using Velmora.Core.Data.Annotations;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Shop.Carts;

/// <summary>
/// A merchant in a room, who sells one thing for gems or an advert to the leader who walks up. The cart's tree hears
/// of the sale and hands the goods over.
/// </summary>
public abstract class CartBase : Component, IContactListener
{
    protected const string PurchasedEvent = "Purchased";

    /// <summary>The text key of the offer's description.</summary>
    public string confirmUIText = "";

    [RowId(typeof(PurchaseSheet))]
    public string purchaseId = "";
    public bool showOnlyAd;

    [Field]
    protected readonly TreeOwner bt = null!;

    [Inject]
    protected readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly LocaleManager _locale = null!;

    [Inject]
    private readonly CombatManager _combatManager = null!;

    [Inject]
    private readonly NetworkLogic _networkLogic = null!;

    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly TutorialDialogPopup.Loader _dialogPopup = null!;

    private bool _triggerEnter;
    private bool _isFinished;

    /// <summary>How the player answered an offer.</summary>
    public enum ReturnType
    {
        CLOSE,
        AD,
        HC,
    }

    protected string Description => _locale.GetText(confirmUIText) ?? "";

    void IContactListener.OnContactEnter(Collider other)
    {
        if (_adventureModel.AutoControl.Value || _isFinished || _triggerEnter || !IsLeader(other))
            return;

        _triggerEnter = true;
        OpenPopup().Forget();
    }

    void IContactListener.OnContactExit(Collider other) => _triggerEnter &= !IsLeader(other);

    protected abstract Task<ReturnType> OnOpenPopup();

    protected abstract void OnSendPurchasedEvent();

    private static bool IsLeader(Collider other) => other.GetComponent<CatController>() is not null;

    private async Task OpenPopup()
    {
        _adventureModel.IsPause.Value = true;
        try
        {
            if (!_networkLogic.isOnline)
                _dialogPopup.Show((_locale.GetText("T_Require_Internet") ?? "", TutorialDialogPopup.OfflineFace));
            else if (await IsPaidFor(await OnOpenPopup()))
                SendPurchasedEvent().Forget();
        }
        finally
        {
            if (!IsDestroyed)
                FinishRoom();
        }
    }

    // It waits for its own advert alone: one that is watched for a revive must not pay for this offer.
    private async Task<bool> IsPaidFor(ReturnType answer) =>
        answer == ReturnType.HC || (answer == ReturnType.AD && await _adManager.Watch("Noodle"));

    private async Task SendPurchasedEvent()
    {
        _isFinished = true;
        await Wait.Until(() => bt.IsRunning, this);
        OnSendPurchasedEvent();
    }

    private void FinishRoom()
    {
        _adventureModel.IsPause.Value = false;
        _combatManager.FinishRoom();
    }
}
