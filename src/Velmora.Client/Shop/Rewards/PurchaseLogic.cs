using Velmora.Client.Analytics;
using Velmora.Client.Net;
using Velmora.Client.Shop.Items;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Rewards;

/// <summary>Tests, prices and makes the purchases that the server prices. A player who is short is sent to a shop.</summary>
public sealed class PurchaseLogic(
    ModelContainer model,
    SheetContainer sheet,
    NetworkLogic network,
    AnalyticsLogic analytics,
    RewardLogic rewardLogic,
    SCShopPopup.Loader scShopPopup,
    HCShopPopup.Loader hcShopPopup,
    ItemShopPopup.Loader itemShopPopup
)
{
    [RowId(typeof(PurchaseSheet))]
    private const string StaminaOffer = "Stamina_1";

    [RowId(typeof(PurchaseSheet))]
    private const string StaminaAdOffer = "Stamina_ad";

    private readonly Subject<Unit> _purchaseComplete = new();

    /// <summary>The last purchase sent to the server.</summary>
    private Task? _sending;

    /// <summary>Fires when the rewards of a <see cref="PurchaseAndShow"/> have been shown, whichever offer it bought.</summary>
    public Observable<Unit> WhenPurchaseComplete => _purchaseComplete;

    private UserModel User => model.User;

    public bool IsPossiblePurchase(string purchaseId) =>
        sheet.Purchase.Find(purchaseId) is { } offer
        && User.ShopPurchases.GetOrCreate(offer.ProductID).IsWithinLimit(offer);

    public double GetTotalCost(CostSheet.Row cost, CostType type) =>
        cost.GetGrowingElems(User.Star.Value).Where(line => line.Type == type).Sum(line => line.Amount);

    public double GetTotalReward(RewardSheet.Row reward, RewardType type) =>
        User.WalkReward(reward.Id, checkChest: false).Where(line => line.Type == type).Sum(line => line.Amount);

    public Observable<double> ObserveTotalCost(CostSheet.Row cost, CostType type) =>
        Observable.Return(GetTotalCost(cost, type));

    public Observable<double> ObserveTotalReward(RewardSheet.Row reward, RewardType type) =>
        User.Star.Select(_ => GetTotalReward(reward, type));

    /// <summary>Opens the shop of the first currency of which the player has too little.</summary>
    public bool CheckEnoughCurrency(CostSheet.Row cost)
    {
        foreach (var line in cost.GetGrowingElems(User.Star.Value))
        {
            if (line.Type == CostType.SoftCurrency && User.SoftCurrency.Value < line.Amount)
            {
                scShopPopup.Show();
                return false;
            }
            if (line.Type == CostType.HardCurrency && User.HardCurrency.Value < line.Amount)
            {
                hcShopPopup.Show();
                return false;
            }
        }
        return true;
    }

    /// <summary>Opens the stamina offers when the player has too little.</summary>
    public bool CheckStamina(int stamina)
    {
        if (User.Stamina.Value >= stamina)
            return true;

        ShowStaminaOffers();
        return false;
    }

    public void ShowStaminaOffers() =>
        itemShopPopup.Show(
            new()
            {
                purchaseRow = sheet.Purchase.Get(StaminaOffer),
                adRow = IsPossiblePurchase(StaminaOffer) ? sheet.Purchase.Find(StaminaAdOffer) : null,
            }
        );

    /// <summary>
    /// Buys one unit and shows nothing. Null when the player cannot pay, and a shop has opened instead, when a purchase
    /// that was still on its way used up what this one needed, or when the offer is sold out for good.
    /// </summary>
    public async Task<RewardPackageDto?> Purchase(string purchaseId)
    {
        analytics.TryPurchase(purchaseId);
        var offer = sheet.Purchase.Get(purchaseId);

        // A second tap comes before the first purchase's answer has lowered the balances and raised the count that it
        // is tested against, and the server would refuse it. It waits its turn, as the server would take it anyway.
        var hasWaited = false;
        while (_sending is { IsCompleted: false } earlier)
        {
            await earlier.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
            );
            hasWaited = true;
        }
        if ((hasWaited && !IsPossiblePurchase(purchaseId)) || IsSoldOutForGood(offer))
            return null;

        var cost = offer.GetCurrentCost(User.LastShopPurchasedBefore);
        if (cost is not null && !CheckEnoughCurrency(cost))
            return null;

        var sending = network.Purchase(purchaseId);
        _sending = sending;
        var package = await sending;
        analytics.CompletePurchase(purchaseId);
        if (cost?.GetHC() is > 0 and var gems)
            analytics.CompletePurchaseHC(purchaseId, gems);
        if (cost?.GetSC() is > 0 and var gold)
            analytics.CompletePurchaseSC(purchaseId, gold);
        analytics.Acquired(purchaseId, package);
        return package;
    }

    /// <summary>
    /// An offer whose limit never resets, bought up, which the server refuses for good. The limit rule opens it again as
    /// soon as its last purchase lies in the past, and a buy button does not ask the rule anyway; only the package list
    /// hides it, once it has been rebuilt. A tap in between would earn the player a refusal.
    /// </summary>
    private bool IsSoldOutForGood(PurchaseSheet.Row offer) =>
        offer is { Limit: > 0, LimitResetTime.Ticks: 0 }
        && User.ShopPurchases.GetOrCreate(offer.ProductID).PurchaseCount.Value >= offer.Limit;

    public void PurchaseAndShow(string purchaseId) => PurchaseAndShowAsync(purchaseId).Forget();

    /// <summary>True once this offer has been bought and its rewards have been shown.</summary>
    public async Task<bool> PurchaseAndShowAsync(string purchaseId)
    {
        if (await Purchase(purchaseId) is not { } package)
            return false;

        await rewardLogic.Show(package, skipChest: false);
        _purchaseComplete.OnNext(Unit.Default);
        return true;
    }
}
