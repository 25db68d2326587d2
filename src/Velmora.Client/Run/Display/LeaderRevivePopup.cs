/*
 * Holds the run paused while it offers the fallen leader a revive, and reports the choice as a
 * Result. OnShowing picks the purchase offer, wires the buttons and starts the countdown. Each way
 * out, including the countdown's end, goes through Finish, which hides the popup. The ad and gem
 * paths stop the countdown before they wait, and start it again from full if the ad or purchase
 * fails.
 */
using Velmora.Client.Cats.Decks;
using Velmora.Client.Net;
using Velmora.Client.Services.Ads;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Annotations;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Display;

/// <summary>Asks, against a countdown, whether the fallen leader gets up again: free, for an ad, or for gems.</summary>
[Popup("UI/Popup/LeaderRevivePopup.prefab")]
public sealed class LeaderRevivePopup : BwPopup<Unit, LeaderRevivePopup.Result, LeaderRevivePopup>
{
    public Button BTN_Close = null!;
    public Button BTN_ConfirmFree = null!;
    public Button BTN_ConfirmAD = null!;
    public Button BTN_ConfirmHC = null!;
    public Label TXT_Cost = null!;
    public Slider SLI_Timer = null!;
    public CatDeck UI_CatDeck = null!;

    /// <summary>The offers for a run's paid revives in turn; the last one serves for all further ones.</summary>
    [RowId(typeof(PurchaseSheet))]
    public List<string> purchaseIds = [];

    [Inject]
    private readonly AdManager _ad = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly HCShopPopup.Loader _hcShopPopup = null!;

    [Inject]
    private readonly BwPopupManager _popupManager = null!;

    [RowId(typeof(PurchaseSheet))]
    private string _purchaseId = "LeaderRevive";
    /// <summary>
    /// Set by ShowOffers only when the revive is not free; ReviveUsingHC compares it with the
    /// player's balance.
    /// </summary>
    private double _needHC;

    public enum ReviveCostType
    {
        NONE,
        HC,
        AD,
        FREE,
    }

    public override void Close() => Finish(ReviveCostType.NONE);

    protected override void OnShowing()
    {
        _adventureModel.IsPause.Value = true;
        // With two ids, counts of 0, 1 and 5 pick indexes 0, 1 and 1. The list needs at least one
        // id, since Clamp throws when its maximum is below its minimum.
        _purchaseId = purchaseIds[Math.Clamp(_adventureModel.LeaderReviveCountWithHC.Value, 0, purchaseIds.Count - 1)];
        UI_CatDeck.Init(_adventureModel.Metadata.deckType);

        BTN_ConfirmAD.OnClick(ReviveUsingAD).AddTo(_hideDisposables);
        BTN_ConfirmHC.OnClick(ReviveUsingHC).AddTo(_hideDisposables);
        BTN_ConfirmFree.OnClick(ReviveFree).AddTo(_hideDisposables);
        BTN_Close.OnClick(Close).AddTo(_hideDisposables);
        ShowOffers();

        // A popup that opens over this one stops the countdown, and a later change that leaves
        // this one last restarts it.
        _popupManager.WhenUpdateVisibility.Subscribe(_ => StartTimer()).AddTo(_hideDisposables);
        StartTimer();
    }

    protected override void OnHiding()
    {
        // A tween left running would call Close on a popup that is already hiding.
        StopTimer();
        _adventureModel.IsPause.Value = false;
    }

    private void ShowOffers()
    {
        var isFree = _adventureModel.StageRow?.FreeRevive == true;
        BTN_ConfirmFree.SetActive(isFree);
        BTN_ConfirmHC.SetActive(!isFree);
        // The ad is offered only while the run's revive count is zero, whichever way a revive was
        // paid for.
        BTN_ConfirmAD.SetActive(!isFree && _adventureModel.LeaderReviveCount.Value <= 0);
        BTN_ConfirmAD.Interactable = true;
        if (isFree)
            return;

        var user = _model.User;
        // The offer must have a HardCurrency cost for this user, as First throws when there is
        // none.
        _needHC = _sheet
            .Purchase.Find(_purchaseId)!
            .GetCurrentCost(user.LastShopPurchasedBefore)!
            .GetGrowingElems(user.Star.Value)
            .First(cost => cost.Type == CostType.HardCurrency)
            .Amount;
        TXT_Cost.Text = _needHC.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts down from full, unless another popup covers this one.</summary>
    private void StartTimer()
    {
        // Runs before the check below, so a covered popup is left with no countdown and repeated
        // calls never stack tweens.
        StopTimer();
        if (!_popupManager.IsLastPopup(this))
            return;

        SLI_Timer.Value = 1;
        SLI_Timer
            .TweenValue(0, _sheet.Constants.GetFloat(GameConstants.ReviveTimer))
            .Eased(Ease.Linear)
            .OnComplete(Close);
    }

    private void StopTimer() => Tween.Kill(SLI_Timer);

    private void ReviveFree() => Finish(ReviveCostType.FREE);

    private void ReviveUsingAD()
    {
        StopTimer();
        // Stays off after a failed ad, until ShowOffers runs again.
        BTN_ConfirmAD.Interactable = false;
        // Subscribes before the ad is requested, so that even an immediate response is received.
        _ad.WhenEvent.Take(1)
            .Subscribe(response =>
            {
                if (response.result == ADResult.SUCCESS)
                    Finish(ReviveCostType.AD);
                else
                    StartTimer();
            })
            .AddTo(_hideDisposables);
        _ad.ShowAD("Revive");
    }

    private async Task ReviveUsingHC()
    {
        StopTimer();
        // A balance equal to the price is enough to buy. After the shop, nothing is bought and the
        // player has to choose again.
        if (_needHC > _model.User.HardCurrency.Value)
            await _hcShopPopup.ShowAsync();
        else if (await TryPurchase())
            Finish(ReviveCostType.HC);
        else
            StartTimer();
    }

    private async Task<bool> TryPurchase()
    {
        try
        {
            // A null result and a NetworkException both count as a failed purchase; other
            // exceptions pass to the caller.
            return await _purchase.Purchase(_purchaseId) is not null;
        }
        catch (NetworkException)
        {
            return false;
        }
    }

    private void Finish(ReviveCostType type) => Hide(new Result { success = type != ReviveCostType.NONE, type = type });

    /// <summary>Whether the leader is revived, and how that was paid for.</summary>
    public sealed class Result
    {
        public bool success;
        public ReviveCostType type;
    }
}
