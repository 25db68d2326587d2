using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>A block of offers whose notification dots go out once it has been seen.</summary>
public sealed class ShopContainer : Component
{
    [RowId(typeof(PurchaseSheet))]
    public List<string> purchaseIds = [];

    [Inject]
    private readonly ModelContainer _model = null!;

    public void OnShow()
    {
        foreach (var id in purchaseIds)
            _model.User.ShopPurchases.GetOrCreate(id).AvailableNotification.Value = false;
    }
}
