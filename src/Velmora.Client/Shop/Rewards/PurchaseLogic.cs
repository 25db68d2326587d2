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

    /// <summary>Fires when the rewards of a <see cref="PurchaseAndShow"/> have been shown, whichever offer it bought.</summary>
    public Observable<Unit> WhenPurchaseComplete => _purchaseComplete;

    /// <summary>
    /// From the start of a purchase until its rewards have been shown. Another purchase asked for meanwhile is dropped:
    /// it is most likely the rest of a burst of taps, and the answer may already have put another offer under the
    /// finger, as a sale that sells out makes way for the same goods at full price.
    /// </summary>
    public bool IsBusy { get; private set; }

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
    /// Buys one unit and shows nothing. Null when the player cannot pay, and a shop has opened instead, when another
    /// purchase is still busy, or when the offer is sold out for good.
    /// </summary>
    public async Task<RewardPackageDto?> Purchase(string purchaseId)
    {
        if (IsBusy)
            return null;

        IsBusy = true;
        try
        {
            return await Buy(purchaseId);
        }
        finally
        {
            IsBusy = false;
        }
    }

    /// <summary>
    /// Buys one unit and lets <paramref name="present"/> show it before any other purchase may start. True once it has
    /// been bought and presented.
    /// </summary>
    public async Task<bool> PurchaseThen(string purchaseId, Func<RewardPackageDto, Task> present)
    {
        if (IsBusy)
            return false;

        IsBusy = true;
        try
        {
            if (await Buy(purchaseId) is not { } package)
                return false;
            await present(package);
            return true;
        }
        finally
        {
            IsBusy = false;
        }
    }

    public void PurchaseAndShow(string purchaseId) => PurchaseAndShowAsync(purchaseId).Forget();

    /// <summary>True once this offer has been bought and its rewards have been shown.</summary>
    public async Task<bool> PurchaseAndShowAsync(string purchaseId)
    {
        if (!await PurchaseThen(purchaseId, ShowRewards))
            return false;

        _purchaseComplete.OnNext(Unit.Default);
        return true;
    }

    private Task ShowRewards(RewardPackageDto package) => rewardLogic.Show(package, skipChest: false);

    private async Task<RewardPackageDto?> Buy(string purchaseId)
    {
        analytics.TryPurchase(purchaseId);
        var offer = sheet.Purchase.Get(purchaseId);
        if (IsSoldOutForGood(offer))
            return null;

        var cost = offer.GetCurrentCost(User.LastShopPurchasedBefore);
        if (cost is not null && !CheckEnoughCurrency(cost))
            return null;

        var package = await network.Purchase(purchaseId);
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
}
