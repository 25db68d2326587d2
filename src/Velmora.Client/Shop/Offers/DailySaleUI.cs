using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>Switches between an offer's normal look and that of its daily sale, and counts what is left of the sale.</summary>
public sealed class DailySaleUI : BwUI
{
    public Node OBJ_Normal = null!;
    public Node OBJ_Sale = null!;
    public Label TXT_DailyLimit = null!;

    [RowId(typeof(PurchaseSheet))]
    public string salePurchaseId = "";

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnFirstFrame()
    {
        var limit = _sheet.Purchase.Get(salePurchaseId).Limit;
        var record = _model.User.ShopPurchases.GetOrCreate(salePurchaseId);
        record
            .PurchaseCountByLimitReset.Subscribe(count => TXT_DailyLimit.Localize("T_DailyN", limit - count, limit))
            .AddTo(this);
        record.IsPossiblePurchase.SubscribeToActive(OBJ_Sale).AddTo(this);
        record.IsPossiblePurchase.Select(static isOnSale => !isOnSale).SubscribeToActive(OBJ_Normal).AddTo(this);
    }
}
