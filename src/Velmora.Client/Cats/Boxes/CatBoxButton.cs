using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Cats.Boxes;

/// <summary>
/// Sells a box of cats: the tutorial's while that runs and until it is taken, else the one on sale while it lasts,
/// else the normal one.
/// </summary>
[AutoMapping]
public sealed class CatBoxButton : BwUI
{
    [RowId(typeof(PurchaseSheet))]
    public string purchaseId = "";

    [RowId(typeof(PurchaseSheet))]
    public string salePurchaseId = "";

    [RowId(typeof(PurchaseSheet))]
    public string tutorialPurchaseId = "";

    public Image IMG_SC = null!;
    public Image IMG_HC = null!;
    public Label TXT_Cost = null!;
    public Node? OBJ_Original;
    public Label? TXT_OriginalCost;
    public Label? TXT_DailyLimit;
    public Node? OBJ_SaleNotification;
    public bool costFormatNumber;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly PurchaseLogic _purchaseLogic = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly NetworkStub _stub = null!;

    private bool IsInTutorial => _tutorial.IsProcessing(TutorialStep.CatShop);
    private PurchaseSheet.Row Sale => _sheet.Purchase.Get(salePurchaseId);
    private ShopPurchaseModel SaleRecord => _model.User.ShopPurchases.GetOrCreate(Sale.ProductID);
    private ShopPurchaseModel TutorialRecord =>
        _model.User.ShopPurchases.GetOrCreate(_sheet.Purchase.Get(tutorialPurchaseId).ProductID);

    /// <summary>
    /// The lesson's box while the lesson runs and the box is still to be had, else the box on sale while it lasts, else
    /// the normal one. The lesson goes on for a while after its box, which is given once only (its limit is never
    /// reset), and another tap on it would ask the server for a box that it no longer gives.
    /// </summary>
    public string GetCurrentPurchase() =>
        IsInTutorial && tutorialPurchaseId != "" && _purchaseLogic.IsPossiblePurchase(tutorialPurchaseId)
            ? tutorialPurchaseId
        : salePurchaseId != "" && _purchaseLogic.IsPossiblePurchase(salePurchaseId) ? salePurchaseId
        : purchaseId;

    protected override void OnFirstFrame()
    {
        var button = RequireComponent<Button>();
        button.OnClick(() => Purchase(GetCurrentPurchase())).AddTo(this);
        _stub.IsNetworkProcessing.Select(isBusy => !isBusy).SubscribeToInteractable(button).AddTo(this);

        var changes = _model.User.Star.MergeUnit(_tutorial.IsProcessing());
        if (tutorialPurchaseId != "")
            changes = changes.MergeUnit(TutorialRecord.PurchaseCount);
        if (salePurchaseId != "")
        {
            changes = changes.MergeUnit(SaleRecord.LastPurchasedAt, SaleRecord.PurchaseCountByLimitReset);
            SaleRecord.IsPossiblePurchase.Subscribe(isOpen => OBJ_SaleNotification?.SetActive(isOpen)).AddTo(this);
        }
        changes.Subscribe(_ => UpdateUI()).AddTo(this);
    }

    private void UpdateUI()
    {
        var offer = GetCurrentPurchase();
        var (amount, currency) = CostOf(offer);
        // A box on the house says so, rather than showing a price of nothing.
        if (amount > 0)
            TXT_Cost.Localize("T_Shop_Amount", Shown(amount));
        else
            TXT_Cost.Localize("T_Shop_Free");
        IMG_SC.SetActive(amount > 0 && currency == CostType.SoftCurrency);
        IMG_HC.SetActive(amount > 0 && currency == CostType.HardCurrency);

        var isOnSale = offer == salePurchaseId;
        OBJ_Original?.SetActive(isOnSale);
        TXT_DailyLimit.SetActive(isOnSale);
        if (!isOnSale)
            return;

        TXT_OriginalCost?.Text = Shown(CostOf(purchaseId).Amount);
        TXT_DailyLimit?.Localize("T_DailyN", Sale.Limit - SaleRecord.PurchaseCountByLimitReset.Value, Sale.Limit);
    }

    private (double Amount, CostType Currency) CostOf(string offer)
    {
        var cost = _sheet.Purchase.Get(offer).GetCurrentCost(_model.User.LastShopPurchasedBefore);
        var lines = cost?.GetGrowingElems(_model.User.Star.Value).ToList() ?? [];
        return (lines.Sum(line => line.Amount), lines.LastOrDefault()?.Type ?? CostType.SoftCurrency);
    }

    private string Shown(double amount) => costFormatNumber ? amount.FormatBigNumber() : $"{amount}";

    private async Task Purchase(string offer)
    {
        if (IsInTutorial && !_network.isOnline)
            return;
        await _purchaseLogic.PurchaseThen(offer, Present);
    }

    private async Task Present(RewardPackageDto package)
    {
        if (IsInTutorial)
            await _tutorial.CompleteTutorial(TutorialStep.CatShop);
        await _reward.Show(package, skipChest: false);
    }
}
